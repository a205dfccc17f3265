using Garage.Engine.Physics;

namespace Garage.Events.Bridge;

/// <summary>
/// One beam of a bridge, from its node's position to <see cref="end"/>, or an anchor that beams start from and pin to.
/// Its first child is the physical beam, stretched along its local y axis to the beam's length.
/// </summary>
public sealed class BrigeLine : Component
{
    /// <summary>How far either way two pinned beams may turn against each other.</summary>
    public const float JointLimit = 159;

    public const int Deck = 1;
    public const int Support = 2;

    const float PinReach = 0.06f;
    const string FlatView = "2D模式";
    const string SolidView = "3D模式";
    const string StartMarker = "起点";
    const string EndMarker = "终点";

    static readonly string[] Views = [FlatView, $"{SolidView}/桥面", $"{SolidView}/桥梁"];

    readonly Collider2D[] touching = new Collider2D[16];
    readonly Hinge2D?[] pins = new Hinge2D?[2];
    (Node? Start, Node? End)[] markers = [];
    bool isInitialised;

    /// <summary>An anchor never falls, cannot be removed, and hides at play.</summary>
    public bool isFixedPoint { get; init; }

    /// <summary>The force at which the pins this beam makes give way.</summary>
    public float breakForce { get; init; } = float.MaxValue;

    /// <summary>The dashed line shown while the beam is drawn.</summary>
    public Node? 瞄准线 { get; init; }

    /// <summary>The support's model, with a flat and a solid view.</summary>
    public Node? 桥梁 { get; init; }

    /// <summary>The deck's model, with a flat and a solid view.</summary>
    public Node? 桥面 { get; init; }

    /// <summary>Where the removal effect shows.</summary>
    public Node? point { get; init; }

    /// <summary>Shown while the beam is picked for taking away.</summary>
    public Node? pickedMark { get; init; }

    public int type { get; set; } = Deck;

    /// <summary>The far end, in the world.</summary>
    public Vector3 end { get; private set; }

    /// <summary>The pins are to be made at the next frame.</summary>
    public bool needInit { get; private set; }

    public Body2D root { get; private set; } = null!;
    public Collider2D collider { get; private set; } = null!;

    public float Length => root.Node.LocalScale.Y;

    /// <summary>The pins this beam made, at its start and at its end.</summary>
    public IEnumerable<Hinge2D> OwnPins => pins.OfType<Hinge2D>().Where(pin => pin.Holds);

    public void Init()
    {
        isInitialised = true;
        root = Node.Children[0].Get<Body2D>()!;
        collider = root.Get<Collider2D>()!;
        markers = [.. Views.Select(view => (Marker(view, StartMarker), Marker(view, EndMarker)))];
    }

    public void SetStart(Vector3 position, int kind)
    {
        type = kind;
        Show(瞄准线, true);
        Show(桥梁, false);
        Show(桥面, false);
        foreach (var (start, finish) in markers)
            if (start is not null && finish is not null)
                start.Position = finish.Position;
        Node.Position = position with { Z = 0 };
        BrigeGuide.instance?.CreatingBrige(true);
    }

    public void UpdateEnd(Vector3 position)
    {
        var along = (position - root.Node.Position) with { Z = 0 };
        var length = along.Length();
        if (length > 0)
            Node.Rotation = Rotations.Euler(0, 0, MathF.Atan2(-along.X, along.Y) * Scalar.RadToDeg);
        root.Node.LocalScale = new(1, length, 1);
        Follow();
    }

    /// <summary>Places the beam as drawn, or takes it away when it is too short to be one.</summary>
    public void SetEnd()
    {
        var manager = BrigeManager.instance;
        if (Length < manager.space / 2)
        {
            manager.RemoveLine(this);
            return;
        }
        Show(瞄准线, false);
        Show(桥面, type == Deck);
        Show(桥梁, type != Deck);
        Follow();
        manager.AddLine(this);
        needInit = true;
    }

    /// <summary>Pins one end to the first other beam found there, if that end has no pin yet.</summary>
    public void ConnectPos(Vector3 position, bool isEnd)
    {
        var slot = isEnd ? 1 : 0;
        if (pins[slot] is { Holds: true })
            return;
        var found = Space2D.OverlapCircle(position.XY(), PinReach, touching);
        for (var i = 0; i < found; i++)
        {
            var other = touching[i].Node.GetInParent<BrigeLine>();
            if (other is null || other == this || !other.isInitialised || other.root == root)
                continue;
            pins[slot] = root.PinTo(other.root, position.XY(), JointLimit, breakForce);
            return;
        }
    }

    public void ShowPicked(bool picked) => Show(pickedMark, picked);

    public void Set2D() => ShowViews(flat: true);

    public void Set3D() => ShowViews(flat: false);

    public void HideModel()
    {
        Show(Node.Find(FlatView), false);
        Show(Node.Find(SolidView), false);
        foreach (var model in Models)
        {
            Show(model.Find(FlatView), false);
            Show(model.Find(SolidView), false);
        }
    }

    /// <summary>Snaps its own position to the level's grid.</summary>
    public void FixPoint() => Node.Position = BrigeManager.instance.FixPoint(Node.Position);

    protected override void OnStarted()
    {
        if (!isInitialised)
            Init();
        Follow();
    }

    protected override void Update()
    {
        if (needInit)
        {
            needInit = false;
            ConnectPos(root.Node.Position, isEnd: false);
            ConnectPos(end, isEnd: true);
        }
        Follow();
    }

    IEnumerable<Node> Models => new[] { 桥面, 桥梁 }.OfType<Node>();

    void Follow()
    {
        var start = root.Node.Position;
        end = start + root.Node.Up * Length;
        foreach (var (first, last) in markers)
        {
            if (first is not null)
                first.Position = start;
            if (last is not null)
                last.Position = end;
        }
    }

    void ShowViews(bool flat)
    {
        Show(Node.Find(FlatView), flat);
        Show(Node.Find(SolidView), !flat);
        if (!flat)
        {
            Show(Node.Find($"{SolidView}/桥面"), type == Deck);
            Show(Node.Find($"{SolidView}/桥梁"), type != Deck);
        }
        foreach (var model in Models)
        {
            Show(model.Find(FlatView), flat);
            Show(model.Find(SolidView), !flat);
        }
    }

    Node? Marker(string view, string marker) => Node.Find($"{view}/{marker}");

    static void Show(Node? node, bool shown) => node?.SetActive(shown);
}
