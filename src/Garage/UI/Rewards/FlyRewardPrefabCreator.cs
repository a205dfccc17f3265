/*
 * Records mouse points against a frame counter and spawns an icon at each, which grows, waits and
 * then flies to the template. Update drives both modes: a held mouse records, and otherwise a
 * replay looks up the point stored for the current frame. Restart serves both, rewinding the
 * counter and destroying the icons of the previous run.
 */
using Garage.Engine.Animation;
using Garage.Engine.Input;
using Garage.Engine.Widgets;

namespace Garage.UI.Rewards;

/// <summary>
/// A sketching aid for reward bursts: draw a path with the mouse, and icons spring up along it and fly to the template.
/// Space replays the drawing and Escape stops.
/// </summary>
public sealed class FlyRewardPrefabCreator : Component
{
    const int Idle = -1;
    const float GrowSeconds = 0.3f;
    const float PulseScale = 1.5f;
    const float PulseSeconds = 0.05f;

    /// <summary>
    /// Keyed by the frame of the drawing, so a replay keeps its rhythm, pauses included.
    /// </summary>
    readonly Dictionary<int, Vector2> datas = [];
    readonly List<Node> pool = [];
    Vector2? lastPoint;
    int frame = Idle;
    bool playing;

    public required Image prefab { get; init; }

    /// <summary>The least distance between two recorded points.</summary>
    public required float drawLimit { get; init; }
    public float flySpeed { get; init; } = 300;
    public float flyDelay { get; init; } = 2;

    public void PlayData() => Restart(replay: true);

    protected override void Update()
    {
        if (Keyboard.WasPressed(Key.Space))
            PlayData();
        if (Keyboard.WasPressed(Key.Escape))
            frame = Idle;
        if (Mouse.IsDown)
            Record(Node.Rect.ScreenToLocal(Mouse.Position));
        else if (playing && datas.TryGetValue(frame, out var point))
            Spawn(point);
        if (frame != Idle)
            frame++;
    }

    void Record(Vector2 point)
    {
        // Pressing while idle or during a replay starts a new drawing; otherwise the points join
        // the current one, even after the mouse was released.
        if (playing || frame == Idle)
        {
            Restart(replay: false);
            datas.Clear();
        }
        if (lastPoint is { } last && Vector2.Distance(last, point) <= drawLimit)
            return;
        lastPoint = datas[frame] = point;
        Spawn(point);
    }

    void Restart(bool replay)
    {
        (frame, playing, lastPoint) = (0, replay, null);
        pool.ForEach(copy => copy.Destroy());
        pool.Clear();
    }

    void Spawn(Vector2 point)
    {
        var target = prefab.Node;
        var copy = target.Clone(Node).At(new Vector3(point, 0)).Scaled(0);
        pool.Add(copy);
        copy.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
        // Dividing distance by speed gives icons the same pace from anywhere: 600 units at 300
        // take 2 seconds.
        copy.MoveTo(
                target.Position,
                Vector3.Distance(copy.LocalPosition, Node.InverseTransformPoint(target.Position)) / flySpeed
            )
            .SetDelay(flyDelay)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                copy.SetActive(false);
                // Finishing a running pulse first brings the template back to its resting scale,
                // from which the next one starts.
                target.KillTweens(complete: true);
                target.ScaleTo(PulseScale, PulseSeconds).SetLoops(2, LoopMode.PingPong);
            });
    }
}
