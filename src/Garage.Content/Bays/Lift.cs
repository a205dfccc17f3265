using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;

namespace Garage.Content.Bays;

/// <summary>The ramps that lie flush in a workshop's floor and rise on two rams. A car that is to ride is put under <see cref="Deck"/>.</summary>
public static class Lift
{
    public const string Name = "Lift";
    public const string Deck = "Deck";

    /// <summary>The seconds that it takes to go up, or down.</summary>
    public const float Travel = 0.7f;

    /// <summary>Brings the wheels up to the hands.</summary>
    public static readonly Stop Low = new("Low", 0.8f);

    /// <summary>Leaves room to lie underneath.</summary>
    public static readonly Stop Crawl = new("Crawl", 1.8f);

    /// <summary>Lets a worker see underneath.</summary>
    public static readonly Stop High = new("High", 2.7f);

    static readonly Mesh Ramps = Mesh.Build(m =>
    {
        const float top = 0.15f;
        m.Box(1.1f, 0.35f, 6, Yellow, bevel: 0).Top(Chrome).At(1.25f, top - 0.35f, 0).MirrorX();
        m.Tile(1.1f, 0.5f, Yellow).At(1.25f, top + 0.02f, 2.75f).MirrorX().MirrorZ();
        m.Box(1.4f, 0.3f, 0.7f, Red, bevel: 0).At(0, top - 0.32f, 1.5f).MirrorZ();

        // The rams are always at full length; the ground hides what is not needed.
        m.Lathe([(0.34f, -High.Height), (0.34f, -0.1f)], Chrome, 8).At(1.25f, 0, 1.5f).Glossy().MirrorX().MirrorZ();
    });

    static readonly AnimationGraph Moves = new([new("Rest", 1), .. Low.Clips, .. Crawl.Clips, .. High.Clips]);

    public static Node Create() => new Node(Name).With(new Node(Deck).With(Ramps)).With(new Animator { Graph = Moves });

    /// <summary>A working height, with the states that lead up to it and down again.</summary>
    public sealed record Stop(string Label, float Height)
    {
        public string Rise => $"Rise{Label}";
        public string Sink => $"Sink{Label}";

        internal AnimationClip[] Clips =>
            [
                new AnimationClip(Rise, Travel).Move(Deck, (0, Vector3.Zero), (1, Vector3.UnitY * Height)),
                new AnimationClip(Sink, Travel).Move(Deck, (0, Vector3.UnitY * Height), (1, Vector3.Zero)),
            ];
    }
}
