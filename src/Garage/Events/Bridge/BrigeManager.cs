using Garage.Core;
using Garage.Core.Geometry;
using Garage.Core.Screens;
using Garage.Core.Timers;
using Garage.Engine.Animation;
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Events.Bridge;

/// <summary>
/// A bridge level, on its car. While building, the player drags from a post or a beam's end to draw a beam on the
/// level's grid, and taps a beam twice to take it away. Play lets the bridge and the car fall and drives the car
/// across: to the far side is a win, into the sea a loss, and the first of the two stands.
/// </summary>
public sealed class BrigeManager : Singleton<BrigeManager>, IContactListener2D
{
    public const string LineTemplate = "Line";
    public const string RemovalTemplate = "RemoveDeck";
    public const string WinColliderName = "winCollider";
    public const string OverColliderName = "overCollider";
    public const string To3DClip = "To3D";

    /// <summary>The screen pixels a press must be dragged before a beam starts.</summary>
    public const float DragThreshold = 50;

    /// <summary>The world's pull while a level plays.</summary>
    public static readonly Vector2 LevelGravity = new(0, -5);

    const float RayReach = 1000;
    const float PickReach = 0.5f;
    const float ResultDelay = 2;

    readonly List<BrigeLine> beams = [];
    BrigeLine? pickedBeam;
    Vector2? gravityBefore;
    int shownCount = -1;
    Result result;

    enum Result
    {
        None,
        Won,
        Lost,
    }

    /// <summary>The grid's spacing, in world units: also the shortest beam and the guide's tolerance, doubled.</summary>
    public required float space { get; init; }
    public required float lineLengthLimit { get; init; }

    /// <summary>How many beams the player may place; the level's own beams are added to it.</summary>
    public required int lineCountLimit { get; set; }

    /// <summary>The drawable rectangle's centre and size, in half-spaces.</summary>
    public required (int X, int Y) mapCenter { get; init; }
    public required (int X, int Y) mapLimit { get; init; }

    /// <summary>The kind of the next beam: <see cref="BrigeLine.Deck"/> or <see cref="BrigeLine.Support"/>.</summary>
    public int type { get; set; } = BrigeLine.Deck;

    /// <summary>World units a second.</summary>
    public required float speed { get; init; }

    /// <summary>Follows the pointer.</summary>
    public Node? cursor { get; init; }
    public required Node startBtn { get; init; }
    public required Animator cameraAnim { get; init; }
    public required Node frameCanvas { get; init; }
    public required Node settingPanelObj { get; init; }
    public required Node lineObj { get; init; }
    public required Label lineText { get; init; }
    public required Node winEffect { get; init; }
    public required Label overText { get; init; }
    public Node? sea { get; init; }

    /// <summary>The layer the pointer's ray meets the drawing plane on.</summary>
    public int groundLayers { get; init; } = Layers.Mask("Ground");

    public BrigeLine? line { get; private set; }
    public BrigeLine? cancelLine
    {
        get => pickedBeam;
        private set
        {
            if (pickedBeam.IsAlive())
                pickedBeam.ShowPicked(false);
            pickedBeam = value;
            value?.ShowPicked(true);
        }
    }
    public bool cancelState { get; private set; }
    public Vector3? startPos { get; private set; }
    public Vector2 startDragPos { get; private set; }
    public bool isGameStart { get; private set; }

    /// <summary>Every beam of the level, posts included, in the order they came.</summary>
    public ListView<BrigeLine> lines => new(beams);

    public Body2D rigidbody { get; private set; } = null!;
    public Collider2D collider { get; private set; } = null!;

    public bool HasResult => result != Result.None;
    public bool HasWon => result == Result.Won;
    public int LinesLeft => lineCountLimit - lines.Count;

    public Vector3 FixPoint(Vector3 point) =>
        new(space * MathF.Round(point.X / space), space * MathF.Round(point.Y / space), point.Z);

    public Vector3 GetLimitPos(Vector3 point)
    {
        var (half, centre, reach) = (space * 0.5f, mapCenter, mapLimit);
        return new(
            Math.Clamp(point.X, half * (centre.X - reach.X), half * (centre.X + reach.X)),
            Math.Clamp(point.Y, half * (centre.Y - reach.Y), half * (centre.Y + reach.Y)),
            point.Z
        );
    }

    /// <summary>The grid point under the pointer, no farther than a beam's reach from the beam being drawn.</summary>
    public Vector3 GetMouseFixedPos()
    {
        if (GroundUnderPointer() is not { } point)
            return Vector3.Zero;
        if (line is not null)
        {
            var from = line.Node.Position with { Z = 0 };
            var along = (point - from) with { Z = 0 };
            if (along != Vector3.Zero)
                point = from + Vector3.Normalize(along) * MathF.Min(along.Length(), lineLengthLimit);
        }
        return FixPoint(point with { Z = 0 });
    }

    /// <summary>The nearest post or beam end, however far.</summary>
    public Vector3? GetNearByPoint(Vector3 point)
    {
        Vector3? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var beam in lines)
        {
            Consider(beam.Node.Position);
            Consider(beam.end);
        }
        return nearest;

        void Consider(Vector3 candidate)
        {
            var distance = Vector2.Distance(candidate.XY(), point.XY());
            if (distance < best)
                (best, nearest) = (distance, candidate);
        }
    }

    /// <summary>The beam that the pointer is on, if it is close enough to one; posts are never picked.</summary>
    public BrigeLine? GetLineOnMouse()
    {
        if (GroundUnderPointer() is not { } point)
            return null;
        BrigeLine? picked = null;
        var best = (double)PickReach;
        foreach (var beam in lines)
        {
            if (beam.isFixedPoint)
                continue;
            var distance = MyMath.GetPointToLineDistance(point.XY(), beam.Node.Position.XY(), beam.end.XY(), out _);
            if (distance < best)
                (best, picked) = (distance, beam);
        }
        return picked;
    }

    public void AddLine(BrigeLine beam)
    {
        foreach (var other in lines)
            Space2D.IgnoreCollision(beam.collider, other.collider);
        if (beam.type == BrigeLine.Support)
            Space2D.IgnoreCollision(beam.collider, collider);
        beams.Add(beam);
    }

    /// <summary>Takes a beam away with a puff, and its body and pins with it.</summary>
    public void RemoveLine(BrigeLine beam)
    {
        if (beam.isFixedPoint)
            return;
        if (line == beam)
            line = null;
        if (cancelLine == beam)
            (cancelLine, cancelState) = (null, false);
        var at = beam.point?.Position ?? beam.Node.Position;
        Resources.Load<Template>(RemovalTemplate)?.Instantiate(at, Quaternion.Identity);
        beams.Remove(beam);
        beam.Node.Destroy();
    }

    public void UpdateLineText()
    {
        if (LinesLeft == shownCount)
            return;
        shownCount = LinesLeft;
        lineText.Text = $"x{shownCount}";
    }

    public void StartGame()
    {
        if (isGameStart || BrigeGuide.instance is { } guide && !guide.IsOver())
            return;
        BrigeGuide.instance?.HideHints();
        lineObj.SetActive(false);
        isGameStart = true;
        DropDrawing();
        rigidbody.Kind = BodyKind.Dynamic;
        foreach (var beam in lines)
            if (!beam.isFixedPoint)
                beam.root.Kind = BodyKind.Dynamic;
        gravityBefore ??= Space2D.Gravity;
        Space2D.Gravity = LevelGravity;
        cameraAnim.Play(To3DClip);
        frameCanvas.SetActive(false);
        startBtn.SetActive(false);
        Set3D();
        if (sea is not null)
            sea.Rotation = Quaternion.Identity;
    }

    public void Set3D()
    {
        foreach (var beam in Stage.FindAll<BrigeLine>())
        {
            if (beam.isFixedPoint)
                beam.HideModel();
            else
                beam.Set3D();
        }
    }

    public void Set2D()
    {
        foreach (var beam in Stage.FindAll<BrigeLine>())
            beam.Set2D();
    }

    public void OnContact(Contact2D contact)
    {
        if (contact.Phase != ContactPhase.Enter || result != Result.None || !isGameStart)
            return;
        switch (contact.Other.Node.Name)
        {
            case OverColliderName:
                Finish(Result.Lost, "MiniGame_Common_Lose", "MiniGame_Brige_Lose");
                Timer.Register(ResultDelay, () => settingPanelObj.SetActive(true), autoDestroyOwner: this);
                break;
            case WinColliderName:
                Finish(Result.Won, "MiniGame_Common_Win", "MiniGame_Brige_Win");
                winEffect.SetActive(true);
                Timer.Register(
                    ResultDelay,
                    () => BridgeGameDataManager.instance.Return(won: true),
                    autoDestroyOwner: this
                );
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        rigidbody = Node.Require<Body2D>();
        rigidbody.Kind = BodyKind.Kinematic;
        collider = Node.Require<Collider2D>();
    }

    protected override void OnStarted()
    {
        foreach (var beam in Stage.FindAll<BrigeLine>())
        {
            beam.Init();
            beams.Add(beam);
        }
        lineCountLimit += lines.Count;
        overText.Node.SetActive(false);
        winEffect.SetActive(false);
        UpdateLineText();
    }

    protected override void Update()
    {
        if (cursor is not null)
            cursor.Position = new Vector3(Mouse.Position, 0);
        UpdateCar();
        if (!isGameStart)
            CreateLine();
        UpdateLineText();
    }

    protected override void OnDestroyed()
    {
        // The garage's world falls at the pull it had before.
        if (gravityBefore is { } before)
            Space2D.Gravity = before;
        base.OnDestroyed();
    }

    void UpdateCar()
    {
        if (rigidbody.Kind == BodyKind.Dynamic)
            Node.Position += Node.Right * Time.Delta * speed;
    }

    void CreateLine()
    {
        if (Mouse.WasPressed && !EventSystemExtension.IsPointerOverUIObject())
            Press();
        else if (Mouse.IsDown && !Mouse.WasPressed && startPos is not null)
            Hold();
        // A release ends the drag wherever it happens, so no beam is ever left half drawn.
        if (Mouse.WasReleased)
            Release(overInterface: EventSystemExtension.IsPointerOverUIObject());
    }

    void Press()
    {
        if (BrigeGuide.instance?.IsOver() ?? true)
        {
            var picked = GetLineOnMouse();
            if (picked != cancelLine)
                cancelLine = picked;
            else if (cancelLine is not null)
                cancelState = true;
        }
        startDragPos = Mouse.Position;
        startPos = GetNearByPoint(GetMouseFixedPos());
    }

    void Hold()
    {
        var pointer = GetMouseFixedPos();
        if (lines.Count >= lineCountLimit)
            return;
        if (line is not null)
            line.UpdateEnd(GetLimitPos(pointer));
        else if (startPos is { } start && Vector2.Distance(Mouse.Position, startDragPos) > DragThreshold)
        {
            (cancelLine, cancelState) = (null, false);
            var drawn = Resources.Require<Template>(LineTemplate).Instantiate(Node.Parent).Require<BrigeLine>();
            drawn.Init();
            drawn.Node.Position = start;
            drawn.SetStart(start, type);
            line = drawn;
            drawn.UpdateEnd(GetLimitPos(pointer));
            BrigeGuide.instance?.StartCreateLine(drawn);
        }
    }

    void Release(bool overInterface)
    {
        startPos = null;
        if (cancelState && cancelLine is not null && !overInterface)
            RemoveLine(cancelLine);
        cancelState = false;
        if (line is { } drawn)
        {
            line = null;
            if (overInterface)
                RemoveLine(drawn);
            else
            {
                drawn.SetEnd();
                if (drawn.IsAlive() && beams.Contains(drawn))
                    BrigeGuide.instance?.CreateBrige(drawn);
            }
            cancelLine = null;
        }
        BrigeGuide.instance?.CreatingBrige(false);
    }

    // A beam still being drawn when play starts is dropped.
    void DropDrawing()
    {
        startPos = null;
        if (line is { } drawn)
            RemoveLine(drawn);
        (cancelLine, cancelState) = (null, false);
        BrigeGuide.instance?.CreatingBrige(false);
    }

    Vector3? GroundUnderPointer()
    {
        if (Camera.Main is not { } camera)
            return null;
        var ray = camera.ScreenPointToRay(Mouse.Position);
        return Raycaster.Cast(ray, out var hit, RayReach, groundLayers) ? hit.Point : null;
    }

    void Finish(Result outcome, string textKey, string analyticsName)
    {
        result = outcome;
        overText.Text = Localization.GetText(textKey);
        overText.Node.SetActive(true);
        BridgeGameDataManager.instance.LogStep(analyticsName);
    }
}
