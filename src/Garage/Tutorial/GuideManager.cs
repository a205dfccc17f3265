using Garage.Core;
using Garage.Game.Loading;
using Garage.Platform.Assets;

namespace Garage.Tutorial;

/// <summary>Holds a scene's guides, and starts each when its moment has come.</summary>
public sealed class GuideManager : Singleton<GuideManager>
{
    static readonly Wait waitForCheckGuides = Wait.Seconds(0.5f);

    readonly List<Guide> guides = [];
    readonly List<Guide> allGuides = [];

    /// <summary>The templates of the guides. Of two that are due, the earlier goes first.</summary>
    public required IReadOnlyList<string> guidePaths { get; init; }

    public Guide? Running => allGuides.Find(static guide => guide.Node.ActiveSelf);

    public bool InProcessing() => Running is not null;

    protected override void OnCreated()
    {
        LoadGuides();
        StartRoutine(CheckGuides());
    }

    void LoadGuides()
    {
        foreach (var path in guidePaths)
        {
            if (ResourceManager.instance.Instantiate<Guide>(path) is not { } guide)
                continue;
            guide.Node.SetParent(Node, keepWorldPose: false);
            guide.Node.SetActive(false);
            guides.Add(guide);
            allGuides.Add(guide);
        }
    }

    IEnumerator<Wait> CheckGuides()
    {
        while (guides.Count > 0)
        {
            yield return waitForCheckGuides;

            // The guides share one overlay: a second one would clear away the hint that the first is waiting on.
            if (SceneManager.instance.loadingScene || InProcessing())
                continue;
            if (guides.Find(static guide => guide.Check()) is not { } due)
                continue;
            guides.Remove(due);
            due.Node.SetActive(true);
        }
        Log.Error("------------CheckGuides--------------");
    }
}
