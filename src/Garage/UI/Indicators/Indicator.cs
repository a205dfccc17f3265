using Garage.Core.SamplePool;
using Garage.Core.Screens;
using Garage.Core.Timers;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.UI.Hud;
using Garage.UI.Widgets;

namespace Garage.UI.Indicators;

/// <summary>
/// A pooled widget that hovers over something in the world. One that cannot be clicked, nor shows where to click, only
/// shows in its late step, so it is marked <see cref="LateStepShowsOnlyAttribute"/>.
/// </summary>
public abstract class Indicator : Component
{
    const string BounceSound = "click";

    static Camera? mainCamera;
    static RectTransform? canvasRT;

    protected Node? m_FollowTrans { get; private set; }

    protected Vector3 m_Offset { get; private set; }

    protected Animator m_Ani => field ??= Node.Require<Animator>();

    /// <summary>Counts the times it has been handed out, so that a delayed step can tell that it comes too late.</summary>
    protected int Use { get; set; }

    /// <summary>It earns the player something when clicked, so no other indicator may cover it.</summary>
    protected virtual bool StaysOnTop => false;

    PoolObject? PoolObject => field ??= Get<PoolObject>();

    static Camera? MainCamera => mainCamera = mainCamera.OrNull() ?? Camera.Main;

    static RectTransform? CanvasRT => canvasRT = canvasRT.OrNull() ?? Stage.Find("MainCanvas")?.Rect;

    /// <summary>Takes one from the pool named like its class; null when the pool has none to give.</summary>
    public static T? Create<T>(Node? follow, Vector3 offset)
        where T : Indicator
    {
        var indicator = IndicatorPoolManager
            .instance.OrNull()
            ?.GetObjectFromPool(typeof(T).Name, Vector3.Zero, Quaternion.Identity)
            ?.Get<T>();
        indicator?.Setup(follow, offset);
        return indicator;
    }

    public static void Recycle(Node pooled) => IndicatorPoolManager.instance.ReturnObjectToPool(pooled);

    /// <summary>Forgets the camera and the canvas of the scene that is ending.</summary>
    public static void IndicatorReset() => (mainCamera, canvasRT) = (null, null);

    /// <summary>Half the widest bubble, and its height above its anchor: how far from the edge an anchor is kept.</summary>
    static readonly Vector2 EdgeRoom = new(190, 130);

    public static Vector3 World2UIPos(Vector3 world) =>
        MainCamera is { } camera && CanvasRT is { } canvas ? camera.WorldToCanvasPoint(canvas, world) : Vector3.Zero;

    public void Setup(Node? follow, Vector3 offset)
    {
        Use++;
        (m_FollowTrans, m_Offset) = (follow, offset);
        Node.LocalRotation = Quaternion.Identity;
        ComeForward();
        Follow();
    }

    public void Follow() => Follow(inLateStep: false);

    void Follow(bool inLateStep)
    {
        if (m_FollowTrans.IsAlive())
            Node.Rect.AnchoredPosition = KeptInside(World2UIPos(m_FollowTrans.Position + m_Offset).XY(), inLateStep);
    }

    // A bubble over something at the window's edge is pushed in, so that it is never cut; over something out of
    // sight it goes wholly out of sight too, rather than peek in cut by the edge.
    Vector2 KeptInside(Vector2 anchored, bool inLateStep)
    {
        if (Node.Rect.ParentRect is not { } parent)
            return anchored;
        var inside = parent.LocalRect;
        if (!inside.Contains(anchored))
            return new(
                Outside(anchored.X, inside.XMin, inside.XMax, EdgeRoom.X),
                Outside(anchored.Y, inside.YMin, inside.YMax, EdgeRoom.Y)
            );
        return KeptFromUnderTheHud(
            parent,
            new(
                Math.Clamp(
                    anchored.X,
                    inside.XMin + EdgeRoom.X,
                    MathF.Max(inside.XMin + EdgeRoom.X, inside.XMax - EdgeRoom.X)
                ),
                Math.Clamp(
                    anchored.Y,
                    inside.YMin + EdgeRoom.Y,
                    MathF.Max(inside.YMin + EdgeRoom.Y, inside.YMax - EdgeRoom.Y)
                )
            ),
            inLateStep
        );
    }

    static float Outside(float at, float min, float max, float room) =>
        at < min ? MathF.Min(at, min - room)
        : at > max ? MathF.Max(at, max + room)
        : at;

    // A bubble over a car at work starts from the same place frame after frame, and the figures of the late step stay
    // as they were until they are measured again. Places are told apart to the bit, as a zero's sign may carry through.
    Vector2 KeptFromUnderTheHud(RectTransform parent, Vector2 anchored, bool inLateStep)
    {
        var figures = HudFigure.LocalRectsIn(parent, inLateStep);
        if (!inLateStep)
            return OutFromUnderTheHud(parent.LocalRect, figures, anchored);
        var inside = parent.LocalRect;
        var from = new Kept(figures, HudFigure.Measures, Bits(inside.Min), Bits(inside.Size), Bits(anchored));
        if (from != keptFrom)
            (keptFrom, keptAt) = (from, OutFromUnderTheHud(inside, figures, anchored));
        return keptAt;

        static long Bits(Vector2 value) =>
            (long)BitConverter.SingleToInt32Bits(value.X) << 32 | (uint)BitConverter.SingleToInt32Bits(value.Y);
    }

    readonly record struct Kept(IReadOnlyList<Rect> Figures, long Measures, long Min, long Size, long Anchored);

    Kept keptFrom;
    Vector2 keptAt;

    // Nor does it stand under the HUD, where it would be hidden or pass for one of the HUD's buttons: it stands beside
    // what it met, on the side of the garage.
    static Vector2 OutFromUnderTheHud(Rect inside, IReadOnlyList<Rect> figures, Vector2 anchored)
    {
        var (middle, half) = (inside.Center, inside.Size / 2);
        // A pass that moves nothing leaves the next nothing to move.
        for (var (pass, moved) = (0, true); pass < 2 && moved; pass++)
        {
            moved = false;
            for (var i = 0; i < figures.Count; i++)
            {
                var there = figures[i];
                var bubble = new Rect(anchored.X - EdgeRoom.X, anchored.Y, 2 * EdgeRoom.X, EdgeRoom.Y);
                if (!there.Overlaps(bubble))
                    continue;
                moved = true;
                var off = (there.Center - middle) / half;
                if (MathF.Abs(off.Y) >= MathF.Abs(off.X))
                    anchored.Y = off.Y > 0 ? there.YMin - EdgeRoom.Y : there.YMax;
                else
                    anchored.X = off.X > 0 ? there.XMin - EdgeRoom.X : there.XMax + EdgeRoom.X;
            }
        }
        return anchored;
    }

    public virtual void RecycleSelf()
    {
        if (PoolObject is { IsPooled: true })
        {
            Log.Error(Name + "  already in pool !    Why are you recycle again ~");
            return;
        }
        Use++;
        Recycle(Node);
    }

    /// <summary>Clears what an owner that reuses it must not see again.</summary>
    public virtual void Reset() { }

    protected override void LateUpdate() => Follow(inLateStep: true);

    /// <summary>Acts after so much game time, even while hidden, unless the indicator has begun another use by then.</summary>
    protected void Later(float seconds, Action action)
    {
        var use = Use;
        Timer.Register(
            seconds,
            () =>
            {
                if (use == Use)
                    action();
            },
            autoDestroyOwner: this
        );
    }

    /// <summary>Answers a click with a clip, a burst and a sound.</summary>
    protected void Bounce(string clip, WidgetBurst? burst, Action afterwards)
    {
        m_Ani.Play(clip);
        burst?.Play();
        UiSounds.Play(BounceSound);
        Later(m_Ani.ClipLength(clip), afterwards);
    }

    void ComeForward()
    {
        Node.MoveToFront();
        if (StaysOnTop || Node.Parent is not { } layer)
            return;
        var place = layer.ChildCount - 1;
        while (place > 0 && layer.Children[place - 1].Get<Indicator>() is { StaysOnTop: true })
            place--;
        Node.SiblingIndex = place;
    }
}

/// <summary>The pools of all indicators, each named like its class.</summary>
public sealed class IndicatorPoolManager : PoolManager<IndicatorPoolManager>;
