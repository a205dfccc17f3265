namespace Garage.Engine.Rendering.Pipeline;

/// <summary>
/// The part of the world that a shadow map covers. A point is mapped by where its shadow falls on the plane y = 0,
/// along the camera's level axes, and its depth is its height. A map so fits the view closely, and level ground, having
/// one depth throughout, never shadows itself.
/// </summary>
public readonly record struct ShadowRegion(Vector3 Right, Vector3 ToSun, Extent Box)
{
    const float Lowest = -4;
    const float Highest = 44;

    /// <summary>Shadows are received up to this height at the edges of a view.</summary>
    const float RoofHeight = 10;
    const float FarthestShadow = 250;

    public Matrix4x4 WorldToClip =>
        Flattening(Right, ToSun)
        * Matrix4x4.CreateTranslation(-Box.Center)
        * Matrix4x4.CreateScale(new Vector3(2) / Box.Size);

    public static ShadowRegion Around(Extent world, Vector3 right, Vector3 toSun)
    {
        var box = world.Transformed(Flattening(right, toSun));
        var margin = new Vector3(box.Size.Length() * 0.02f + 0.01f);
        return new ShadowRegion(right, toSun, new Extent(box.Min - margin, box.Max + margin));
    }

    /// <summary>The ground in a view, and the roofs on it.</summary>
    public static ShadowRegion Under(in Viewpoint view, Vector3 toSun)
    {
        var flattening = Flattening(view.LevelRight, toSun);
        var box = Extent.Empty;
        for (var corner = 0; corner < 8; corner++)
        {
            var (origin, direction) = view.LineOfSight(new Vector2(corner & 1, corner >> 1 & 1));
            var drop = origin.Y - (corner >> 2) * RoofHeight;
            var distance = direction.Y < 0 ? Math.Clamp(drop / -direction.Y, 0, FarthestShadow) : FarthestShadow;
            box = box.Including(Vector3.Transform(origin + direction * distance, flattening));
        }
        return new ShadowRegion(
            view.LevelRight,
            toSun,
            new Extent(box.Min with { Z = -Highest }, box.Max with { Z = -Lowest })
        );
    }

    /// <summary>Whether this region holds the other, and is not so much larger as to be coarse for it.</summary>
    public bool Serves(in ShadowRegion other, float mostTimesLarger) =>
        Vector3.DistanceSquared(ToSun, other.ToSun) < 1e-8f
        && Box.Including(other.Box) == Box
        && Box.Size.Y <= other.Box.Size.Y * mostTimesLarger;

    /// <summary>The texels of a map of this region, of so many texels a side, that hold another region within it.</summary>
    public (int X, int Y, int Width, int Height) TexelsHolding(in ShadowRegion inner, int texels, int margin)
    {
        var (perX, perY) = (texels / Box.Size.X, texels / Box.Size.Y);
        var (left, bottom) = (
            Texel(inner.Box.Min.X - Box.Min.X, perX, -margin),
            Texel(inner.Box.Min.Y - Box.Min.Y, perY, -margin)
        );
        var (right, top) = (
            Texel(inner.Box.Max.X - Box.Min.X, perX, margin),
            Texel(inner.Box.Max.Y - Box.Min.Y, perY, margin)
        );
        return (left, bottom, right - left, top - bottom);

        int Texel(float distance, float perUnit, int spare) =>
            Math.Clamp(
                (int)(spare < 0 ? MathF.Floor(distance * perUnit) : MathF.Ceiling(distance * perUnit)) + spare,
                0,
                texels
            );
    }

    /// <summary>Grown by a margin and moved onto whole texels, so that shadows do not crawl as the view pans.</summary>
    public ShadowRegion Steadied(float margin, int texels)
    {
        const float sizeStep = 8;
        var size = Box.Size + new Vector3(2 * margin + 1, 2 * margin + 1, 0);
        size = new Vector3(
            MathF.Ceiling(size.X / sizeStep) * sizeStep,
            MathF.Ceiling(size.Y / sizeStep) * sizeStep,
            size.Z
        );
        var texel = size / texels;
        var center = (Vector3.Round(Box.Center / texel) * texel) with { Z = Box.Center.Z };
        return this with { Box = new Extent(center - size / 2, center + size / 2) };
    }

    static Matrix4x4 Flattening(Vector3 right, Vector3 toSun)
    {
        var ahead = Vector3.Cross(right, Vector3.UnitY);
        var slide = -toSun / toSun.Y;
        var matrix = Matrix4x4.Identity;
        (matrix.M11, matrix.M21, matrix.M31) = (right.X, Vector3.Dot(slide, right), right.Z);
        (matrix.M12, matrix.M22, matrix.M32) = (ahead.X, Vector3.Dot(slide, ahead), ahead.Z);
        (matrix.M13, matrix.M23, matrix.M33) = (0, -1, 0);
        return matrix;
    }
}
