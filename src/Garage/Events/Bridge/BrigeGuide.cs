using Garage.Engine.Animation;

namespace Garage.Events.Bridge;

/// <summary>
/// Shows a first level's player where to draw each beam: a hand traces one beam after another, and a beam drawn
/// elsewhere is taken away. When every guided beam stands, Play shows.
/// </summary>
public sealed class BrigeGuide : Component
{
    const string StartMarker = "起点";
    const string EndMarker = "终点";

    /// <summary>The guide of the level that is being played, if it has one.</summary>
    public static BrigeGuide? instance => current.IsAlive() ? current : null;

    static BrigeGuide? current;

    /// <summary>One hand for each guided beam; the parent of each holds the markers of its beam's two ends.</summary>
    public required IReadOnlyList<Animator> guideAnims { get; init; }

    /// <summary>The drawing hint, then the hint to press Play.</summary>
    public required IReadOnlyList<Node> guideTxtObj { get; init; }

    public int step { get; set; }

    public bool IsOver() => step >= guideAnims.Count;

    public void StartCreateLine(BrigeLine beam)
    {
        if (!IsOver())
            beam.Node.Position = Marker(StartMarker).Position with { Z = 0 };
    }

    /// <summary>The hands hide while a beam is being drawn.</summary>
    public void CreatingBrige(bool creating)
    {
        foreach (var hand in guideAnims)
            hand.Node.SetActive(!creating);
    }

    /// <summary>Counts a beam drawn where the hand showed, and takes any other away.</summary>
    public void CreateBrige(BrigeLine beam)
    {
        if (IsOver())
            return;
        var manager = BrigeManager.instance;
        var tolerance = manager.space / 2;
        if (
            !IsNear(beam.end, Marker(EndMarker).Position, tolerance)
            || !IsNear(beam.Node.Position, Marker(StartMarker).Position, tolerance)
        )
        {
            manager.RemoveLine(beam);
            return;
        }
        step++;
        foreach (var hand in guideAnims)
            hand.Node.Parent?.SetActive(false);
        if (!IsOver())
            guideAnims[step].Node.Parent?.SetActive(true);
        else
        {
            manager.startBtn.SetActive(true);
            ShowHint(0, false);
            ShowHint(1, true);
        }
    }

    public void HideHints()
    {
        foreach (var hint in guideTxtObj)
            hint.SetActive(false);
    }

    protected override void OnCreated() => current = this;

    protected override void OnStarted()
    {
        if (!IsOver())
            BrigeManager.instance.startBtn.SetActive(false);
        foreach (var hand in guideAnims)
            hand.Node.Parent?.SetActive(false);
        if (guideAnims.Count > 0)
        {
            guideAnims[0].Node.Parent?.SetActive(true);
            ShowHint(0, true);
        }
    }

    Node Marker(string name) => guideAnims[step].Node.Parent!.Find(name)!;

    void ShowHint(int index, bool shown)
    {
        if (index < guideTxtObj.Count)
            guideTxtObj[index].SetActive(shown);
    }

    static bool IsNear(Vector3 a, Vector3 b, float reach) => Vector2.Distance(a.XY(), b.XY()) < reach;
}
