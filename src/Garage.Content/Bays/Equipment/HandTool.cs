/*
 * Defines the tools as static fields, each with a name and a function that models it. The private
 * constructor enters every tool in Known, and Register walks that list to add a template for each
 * under its Path, so a new tool needs only a new field. Meshes are built when a template first
 * asks for them. Gun, Rotary and Broom give the shapes that several tools share.
 */
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays.Equipment;

/// <summary>Something that a worker picks up: gripped at its origin, with its handle up +y and its nozzle along +z.</summary>
public sealed class HandTool
{
    /// <summary>
    /// Must stay above the tools: static fields are set in the order they are written, and each
    /// tool's constructor adds to this list, which would still be null further down.
    /// </summary>
    static readonly List<HandTool> Known = [];

    /// <summary>
    /// The field's own name ends up in the template's path, here "Tools/Spanner", so renaming a
    /// field changes the path too.
    /// </summary>
    public static readonly HandTool Spanner = new(nameof(Spanner), m => m.Spanner(1.7f, Chrome).At(0, -0.3f, 0));
    public static readonly HandTool Mallet = new(nameof(Mallet), m => m.Mallet(0.85f, Red).Scale(1.2f).At(0, -0.3f, 0));
    public static readonly HandTool ImpactWrench = new(nameof(ImpactWrench), m => Gun(m, Red, 0.3f, 0.4f));
    public static readonly HandTool PowerWrench = new(nameof(PowerWrench), m => Gun(m, Yellow, 0.42f, 0.4f));
    public static readonly HandTool Torch = new(nameof(Torch), m => Gun(m, Blue, 0.2f, 0.7f));
    public static readonly HandTool Grinder = new(nameof(Grinder), m => Rotary(m, Teal, Chrome));
    public static readonly HandTool Polisher = new(nameof(Polisher), m => Rotary(m, Violet, Yellow));
    public static readonly HandTool Scanner = new(
        nameof(Scanner),
        m => m.Monitor(1.3f, 1, Yellow).Turn(y: 180).Turn(x: 35).At(0, 0.4f, 0.2f)
    );
    public static readonly HandTool Sponge = new(
        nameof(Sponge),
        m => m.Box(1, 0.75f, 0.55f, Yellow).Centered().At(0, 0, 0.3f)
    );
    public static readonly HandTool Cloth = new(
        nameof(Cloth),
        m => m.Box(0.9f, 1, 0.3f, Pink).Centered().At(0, -0.1f, 0.25f)
    );
    public static readonly HandTool Bucket = new(
        nameof(Bucket),
        m => m.Pail(0.65f, Red, Water).Turn(x: 35).At(0, -0.5f, 0)
    );
    public static readonly HandTool Hose = new(nameof(Hose), m => Gun(m, Lime, 0.25f, 0.3f));
    public static readonly HandTool Lance = new(nameof(Lance), m => Gun(m, Yellow, 0.3f, 0.8f));
    public static readonly HandTool FoamGun = new(nameof(FoamGun), m => Gun(m, Pink, 0.42f, 0.3f));
    public static readonly HandTool SprayGun = new(nameof(SprayGun), m => Gun(m, Violet, 0.32f, 0.3f));
    public static readonly HandTool TapeRoll = new(
        nameof(TapeRoll),
        m =>
        {
            m.Cylinder(0.42f, 0.3f, Color.Hex(0xF2C94C), sides: 10, bevel: 0.06f).AlongZ().At(0, 0.1f, 0.3f);
            m.Panel(0.7f, 0.5f, Color.Hex(0xF4E7C8)).At(0, -0.35f, 0.45f);
        }
    );
    public static readonly HandTool PaintGun = new(
        nameof(PaintGun),
        m =>
        {
            Gun(m, Chrome, 0.3f, 0.35f);
            // The body's axis is at 0.2 + 0.3 = 0.5 and its radius 0.3, so its top is at 0.8; the
            // cup starts at 0.75 to sink in a little and leave no gap.
            m.Cylinder(0.3f, 0.55f, Violet, sides: 8).At(0, 0.75f, 0.3f);
        }
    );
    public static readonly HandTool Soap = new(
        nameof(Soap),
        m => m.Bottle(1.5f, Pink, Enamel).Turn(x: 40).At(0, -0.4f, -0.1f)
    );
    public static readonly HandTool Mop = new(nameof(Mop), m => Broom(m, 0.55f, Pink));
    public static readonly HandTool PowerBrush = new(nameof(PowerBrush), m => Broom(m, 0.85f, Red));

    public static readonly HandTool Squeegee = new(
        nameof(Squeegee),
        m =>
        {
            // Starts at the origin, where the hand grips, and ends at the blade's depth of 0.9.
            m.Beam(Vector3.Zero, new(0, 0.7f, 0.9f), 0.16f, Blue);
            m.Box(1.4f, 0.25f, 0.25f, Yellow).At(0, 0.6f, 0.9f);
        }
    );

    public static readonly HandTool OilCan = new(
        nameof(OilCan),
        m =>
        {
            m.Lathe([(0, 0), (0.45f, 0), (0.45f, 0.5f), (0, 0.9f)], Red, 6).At(0, -0.3f, 0.35f);
            // The can's tip is at 0.9 - 0.3 = 0.6, so a spout that starts at 0.4 has its end
            // hidden inside.
            m.Beam(new(0, 0.4f, 0.35f), new(0, 0.9f, 1.3f), 0.12f, Chrome);
        }
    );

    public static readonly HandTool Wheel = new(
        nameof(Wheel),
        m => m.SpareWheel(0.85f, Chrome).Turn(x: 90).At(0, 0, 0.1f)
    )
    {
        IsLoad = true,
    };

    public static readonly HandTool Glass = new(
        nameof(Glass),
        m => m.Windscreen(2.6f, 1.5f).Turn(x: 25).At(0, -0.3f, 0)
    )
    {
        IsLoad = true,
    };

    /// <summary>
    /// Built once at most, on first use, and then shared by all the nodes made from the template.
    /// </summary>
    readonly Lazy<Mesh> mesh;
    readonly string name;

    HandTool(string name, Action<MeshBuilder> model)
    {
        (this.name, mesh) = (name, new(() => Mesh.Build(model)));
        Known.Add(this);
    }

    /// <summary>Of its template.</summary>
    public string Path => $"Tools/{name}";

    /// <summary>It takes both arms to carry.</summary>
    public bool IsLoad { get; private init; }

    public static void Register(Catalog catalog)
    {
        // A load also casts a shadow; the smaller tools do without.
        foreach (var tool in Known)
            catalog.AddTemplate(
                tool.Path,
                () => new Node(tool.name).With(new MeshRenderer { Mesh = tool.mesh.Value, CastsShadow = tool.IsLoad })
            );
    }

    /// <summary>
    /// The body's axis rises with its girth, which keeps the underside at 0.2 however thick it is,
    /// so it still meets the grip. The barrel starts at 0.6 on the same axis and ends at 0.6 +
    /// barrel: 1.4 for the lance, 0.9 for the hose.
    /// </summary>
    static void Gun(MeshBuilder m, Color color, float girth, float barrel)
    {
        m.Box(0.26f, 0.7f, 0.3f, Iron, bevel: 0).At(0, -0.3f, 0);
        m.Cylinder(girth, 0.95f, color, sides: 6).AlongZ().At(0, 0.2f + girth, 0.15f);
        m.Beam(new(0, 0.2f + girth, 0.6f), new(0, 0.2f + girth, 0.6f + barrel), 0.18f, Chrome);
    }

    /// <summary>
    /// Body and pad share the axis at height 0.15; move them together.
    /// </summary>
    static void Rotary(MeshBuilder m, Color body, Color pad)
    {
        m.Cylinder(0.36f, 0.8f, body, sides: 6).AlongZ().At(0, 0.15f, 0.25f);
        m.Cylinder(0.7f, 0.2f, pad, sides: 8).AlongZ().At(0, 0.15f, 0.7f);
    }

    /// <summary>
    /// The handle runs through the origin, so the hand closes on it: from (-0.4, -0.6) in y and z
    /// it climbs 1 over 1.5, and so reaches y = 0 at z = 0. The head sits just past its upper end.
    /// </summary>
    static void Broom(MeshBuilder m, float head, Color color)
    {
        m.Beam(new(0, -0.4f, -0.6f), new(0, 0.6f, 0.9f), 0.15f, Plank);
        m.Sphere(head, color, sides: 6).At(0, 0.7f, 1).Faceted();
    }
}
