using Garage.Core.Geometry;
using Garage.Core.Pools;
using Garage.Engine.Rendering;

namespace Garage.Core.Spawners;

/// <summary>Keeps a block of <see cref="RyMap"/> tiles around the camera. Each child is the pool of one kind of tile.</summary>
public class RyMapSpawner : RyTransformPools<RyMapSpawner>
{
    Vector3 lastCameraPos;
    Vector3 parallaxOwed;

    public bool moveLeft { get; set; } = true;
    public bool moveRight { get; set; } = true;
    public bool moveUnder { get; set; } = true;
    public bool moveUpper { get; set; } = true;

    /// <summary>The pools of the next tiles, in order. After them, tiles come at random.</summary>
    public List<int> mapIndices { get; init; } = [];

    /// <summary>The first pool that random tiles come from.</summary>
    public int randomMinIndex { get; set; }

    /// <summary>The share of the camera's movement that the whole layer follows.</summary>
    public float parallax { get; set; }

    /// <summary>The rate at which the layer catches up; 0 or less means at once.</summary>
    public float smooth { get; set; }

    public RyMap? currentMap { get; private set; }

    public override RyTransformPool? randomPool
    {
        get
        {
            if (mapIndices is not [var next, ..])
                return GetPool(Rng.Range(randomMinIndex, Node.ChildCount));
            mapIndices.RemoveAt(0);
            return GetPool(next);
        }
    }

    internal static Vector3 CameraPosition => Camera.Main?.Node.Position ?? Vector3.Zero;

    public virtual RyMap? CreateMap()
    {
        var tile = CreateRandom<RyMap>();
        tile?.OnCreate();
        return tile;
    }

    protected override void OnStarted()
    {
        currentMap = CreateMap();
        lastCameraPos = CameraPosition;
    }

    protected override void Update()
    {
        if (parallax != 0)
            MoveParallax();
        if (moveLeft)
            MoveLeft();
        if (moveRight)
            MoveRight();
        if (moveUnder)
            MoveUnder();
        if (moveUpper)
            MoveUpper();
    }

    protected virtual void MoveParallax()
    {
        parallaxOwed += (CameraPosition - lastCameraPos).NewZ(0) * parallax;
        var step = parallaxOwed * (smooth > 0 ? Scalar.Clamp01(smooth * Time.Delta) : 1);
        Node.LocalPosition += step;
        parallaxOwed -= step;
        lastCameraPos = CameraPosition;
    }

    protected virtual void MoveLeft() =>
        MoveAbreast(currentMap?.upper, currentMap?.under, static tile => tile.MoveLeft());

    protected virtual void MoveRight() =>
        MoveAbreast(currentMap?.upper, currentMap?.under, static tile => tile.MoveRight());

    protected virtual void MoveUnder() =>
        MoveAbreast(currentMap?.left, currentMap?.right, static tile => tile.MoveUnder());

    protected virtual void MoveUpper() =>
        MoveAbreast(currentMap?.left, currentMap?.right, static tile => tile.MoveUpper());

    void MoveAbreast(RyMap? oneFlank, RyMap? otherFlank, Func<RyMap, RyMap> move)
    {
        if (oneFlank is not null)
            move(oneFlank);
        if (otherFlank is not null)
            move(otherFlank);
        if (currentMap is not null)
            currentMap = move(currentMap);
    }
}
