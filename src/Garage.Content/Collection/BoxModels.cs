/*
 * Builds gift boxes as meshes and turns them into sprites. A Look carries a name and three
 * colours, Model shapes the mesh from it, shut or with the lid raised, and Picture has
 * ModelPicture render that mesh. The shape is the same for every look, so a changed size changes
 * all the boxes.
 */
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Content.Collection;

/// <summary>The boxes that cards come in, as models, and their pictures shut and with the lid flying off.</summary>
public static class BoxModels
{
    const float Side = 2.4f;
    const float LidHeight = 0.5f;

    /// <summary>The colours of a box: body, lid and ribbon.</summary>
    public sealed record Look(string Name, Color Body, Color Lid, Color Ribbon);

    public static Look Video { get; } = new("video", Color.Hex(0xFF9F1C), Color.Hex(0xFFB84D), Color.Hex(0x2F80ED));
    public static Look Diamond { get; } = new("diamond", Color.Hex(0xB45CF2), Color.Hex(0xC985F5), Color.Hex(0xFFC928));
    public static Look Coin { get; } = new("coin", Color.Hex(0xFFC928), Color.Hex(0xFFD95E), Color.Hex(0xEF4B4B));
    public static Look Grand { get; } = new("grand", Color.Hex(0x7A3FC2), Color.Hex(0xB45CF2), Color.Hex(0xFFC928));
    public static Look Gold { get; } = new("gold", Color.Hex(0xF0A81C), Color.Hex(0xFFC928), Color.Hex(0x3DC15B));
    public static Look Mystery { get; } = new("mystery", Color.Hex(0x25324B), Color.Hex(0x3B4A6B), Color.Hex(0xB45CF2));
    public static Look Plain { get; } = new("plain", Color.Hex(0x3EB8F0), Color.Hex(0x7ED0F5), Color.Hex(0xFFFBF2));

    public static Mesh Model(Look look, bool open) =>
        Mesh.Build(m =>
        {
            // The body is 1.92 high and centred at half that, so the box stands on y = 0.
            m.Box(Side, Side * 0.8f, Side, look.Body).At(0, Side * 0.4f, 0);
            // Longer than the body by 0.04, so the ribbon stands 0.02 clear of each side instead
            // of sharing its surface.
            m.Box(0.36f, Side * 0.82f, Side + 0.04f, look.Ribbon, 0.04f).At(0, Side * 0.4f, 0);
            m.Box(Side + 0.04f, Side * 0.82f, 0.36f, look.Ribbon, 0.04f).At(0, Side * 0.4f, 0);
            var lid = open ? (Lift: 1.3f, Tilt: -38f) : (Lift: 0f, Tilt: 0f);
            // The centre lies at 1.92 + 0.25 = 2.17 when shut and 3.47 when open. The lid's ribbon
            // and bow repeat the lift and shift, so change them together.
            m.Box(Side + 0.3f, LidHeight, Side + 0.3f, look.Lid)
                .Turn(x: lid.Tilt)
                .At(0, Side * 0.8f + LidHeight / 2 + lid.Lift, open ? -0.5f : 0);
            m.Box(0.4f, LidHeight + 0.04f, Side + 0.34f, look.Ribbon, 0.04f)
                .Turn(x: lid.Tilt)
                .At(0, Side * 0.8f + LidHeight / 2 + lid.Lift, open ? -0.5f : 0);
            m.Sphere(0.42f, look.Ribbon).At(-0.3f, Side * 0.8f + LidHeight + 0.3f + lid.Lift, open ? -0.5f : 0);
            m.Sphere(0.42f, look.Ribbon).At(0.3f, Side * 0.8f + LidHeight + 0.3f + lid.Lift, open ? -0.5f : 0);
        });

    public static Sprite Picture(Look look, bool open, int side = 320) =>
        ModelPicture.Of($"box_{look.Name}_{open}", () => new Node("Box").With(Model(look, open)), side, side, 205, 24);
}
