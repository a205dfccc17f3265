using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Rendering;

/// <summary>A band that follows its node through the world and thins out behind it, on the node's clock.</summary>
public sealed class Trail : Renderer
{
    const float Spacing = 0.6f;

    /// <summary>A step longer than this is a jump to another place, which leaves no band.</summary>
    const float LongestStep = 20;

    // Oldest first.
    readonly List<(Vector3 Position, float Age)> points = [];

    public Color Color { get; set; } = Color.White;
    public float Width { get; set; } = 0.5f;

    /// <summary>How long a piece of the band lasts.</summary>
    public float Seconds { get; set; } = 0.35f;
    public bool Additive { get; set; }

    public void Clear() => points.Clear();

    internal override void Submit(DrawList list)
    {
        var newer = Edge(Node.Position, 0, Vector3.Zero);
        for (var i = points.Count - 1; i >= 0; i--)
        {
            var across = MeshBuilder.Unit(Vector3.Cross(newer.Middle - points[i].Position, list.View.Forward));
            if (i == points.Count - 1)
                newer = Edge(newer.Middle, 0, across);
            var older = Edge(points[i].Position, points[i].Age, across);
            list.Quads.Add(older, newer);
            newer = older;
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void LateUpdate()
    {
        for (var i = 0; i < points.Count; i++)
            points[i] = (points[i].Position, points[i].Age + LocalDelta);
        while (points.Count > 0 && points[0].Age >= Seconds)
            points.RemoveAt(0);

        var step = points.Count == 0 ? Spacing : Vector3.Distance(points[^1].Position, Node.Position);
        if (step > LongestStep)
            Clear();
        if (step >= Spacing)
            points.Add((Node.Position, 0));
    }

    BandEdge Edge(Vector3 position, float age, Vector3 across)
    {
        var strength = 1 - age / Seconds;
        var color = Color.WithAlpha(Color.A * strength);
        return new BandEdge(position, across * (Width / 2 * strength), QuadList.Ink(color, Additive));
    }
}
