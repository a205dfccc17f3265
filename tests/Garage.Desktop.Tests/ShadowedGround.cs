using Garage.Desktop.Hosting;
using Garage.Engine.Rendering;

namespace Garage.Desktop.Tests;

/// <summary>
/// A still block and a moving one on grass in the sun, and a slab of asphalt turned askew: says, from a picture of the
/// window, whether the ground where each block's shadow falls is darker than the open grass, and whether the slab's
/// slanted edges are smoothed. Then whether a picture of the block, taken again once the renderer has let go of what it
/// drew the first in, comes out the same. Whether the moving block's shadow goes with it, and the still one's stays
/// after a picture. Whether a block that stands still though it is not scenery shades the ground, and stops once it has
/// gone. Whether a rug of more corners than two-byte indices can number is drawn whole, and a mat laid flat on the grass
/// at its own height is seen over it. Whether a text in the world, its picture put on the device as it was painted, is
/// seen in its own colour where it stands, and no longer where it stood, once a crowd of texts has come and gone.
/// </summary>
static class ShadowedGround
{
    // Longer than the scenery takes to settle and be merged, with its shadows drawn once, and than the renderer keeps
    // the targets of a model's picture.
    const int Frames = 90;
    const float Height = 4;
    const int PictureSide = 64;

    static readonly Vector3 Still = new(6, 0, 6);
    static readonly Vector3 Moving = new(6, 0, -6);
    static readonly Vector3 Parked = new(1, 0, 0);
    static readonly Vector3 Trailer = new(0, 0, 1.5f);
    static readonly Vector3 Open = new(-5, 0, 0);
    static readonly Vector3 Slab = new(-4, 0.02f, -6);
    static readonly Color Asphalt = Color.Hex(0x56606E);
    static readonly Color Carpet = Color.Hex(0xC0392B);
    static readonly Vector3 Rug = new(-5.5f, 0.02f, 8.5f);
    static readonly Vector3 Mat = new(-1.5f, 0, 4);
    static readonly Color Felt = Color.Hex(0x2E6FD8);
    static readonly Mesh Block = Mesh.Build(m => m.Block(2, Height, 2, Color.Hex(0xFFF4DF)));
    static readonly Vector3 SignFirst = new(-5, 1, -1);
    static readonly Vector3 SignThen = new(4, 1, -1);
    const int Crowd = 40;
    static Node sign = null!;
    static Node crowd = null!;

    public static int Run()
    {
        using var host = new DesktopHost(Scene, Environment.GetEnvironmentVariable("GARAGE_DATA")!);
        host.Start();
        for (var i = 0; i < Frames; i++)
            host.Step();

        var picture = Screen.Capture!();
        var camera = Camera.Main!;
        // The camera faces along z, so its right hand points along x.
        var toSun = camera.Light.Direction(Vector3.UnitX);
        var open = Brightness(Open);
        Console.WriteLine($"still shadow: {Brightness(InShadow(Still)) < open * 0.9f}");
        Console.WriteLine($"moving shadow: {Brightness(InShadow(Moving)) < open * 0.9f}");
        Console.WriteLine($"resting shadow: {Brightness(InShadow(Parked)) < open * 0.9f}");
        Console.WriteLine($"smooth edges: {BlendedAcross(Slab - new Vector3(5, 0, 0), Slab + new Vector3(5, 0, 0))}");
        var rug = camera.WorldToViewportPoint(Rug);
        var carpet = picture.Sample(rug.X, rug.Y);
        Console.WriteLine($"large mesh: {carpet.R > carpet.G + 0.2f && carpet.R > carpet.B + 0.2f}");
        Console.WriteLine($"laid on the ground: {FeltShown()}");

        // Once the moving and the parked block have gone, the ground where their shadows fell must be lit again.
        Drift.Gone = true;
        host.Step();
        picture = Screen.Capture!();
        Console.WriteLine($"no shadow left behind: {Brightness(InShadow(Moving)) > Brightness(Open) * 0.97f}");
        Console.WriteLine(
            $"no resting shadow left behind: {new[] { Parked, Parked + Trailer * 1.4f }.All(foot => Brightness(InShadow(foot)) > Brightness(Open) * 0.97f)}"
        );

        var first = PictureOfBlock();
        for (var i = 0; i < Frames; i++)
            host.Step();
        var again = PictureOfBlock();
        Console.WriteLine($"same picture again: {first.AsSpan().SequenceEqual(again) && first.Any(part => part != 0)}");

        // A picture draws its model's shadows in the sun's map, over the scenery's, which the next frame must bring back.
        host.Step();
        picture = Screen.Capture!();
        Console.WriteLine($"still shadow after a picture: {Brightness(InShadow(Still)) < Brightness(Open) * 0.9f}");

        // The texts' corners go into one buffer of the device's, written over in place while it is large enough.
        sign.SetActive(true);
        host.Step();
        picture = Screen.Capture!();
        var seenFirst = Written(SignFirst);
        crowd.SetActive(true);
        host.Step();
        crowd.SetActive(false);
        sign.Position = SignThen;
        host.Step();
        picture = Screen.Capture!();
        Console.WriteLine($"text where it stands: {seenFirst && Written(SignThen) && !Written(SignFirst)}");
        host.Quit();
        return 0;

        // Halfway from the foot of the block to the shadow of its top.
        Vector3 InShadow(Vector3 foot) => foot - toSun with { Y = 0 } * (Height / toSun.Y) * 0.5f;

        // Whether, along a row of pixels, some are neither grass nor asphalt but a blend of the two.
        bool BlendedAcross(Vector3 from, Vector3 to)
        {
            var (left, right) = (camera.WorldToViewportPoint(from), camera.WorldToViewportPoint(to));
            var y = (int)(left.Y * picture.Height);
            for (var x = (int)(left.X * picture.Width); x <= (int)(right.X * picture.Width); x++)
                if (Far(picture.GetPixel(x, y), Program.Ground) && Far(picture.GetPixel(x, y), Asphalt))
                    return true;
            return false;
        }

        // The mat lies at the grass's own height, merged in a cell that is drawn before the ground, which comes last.
        bool FeltShown()
        {
            var (corner, across) = (
                camera.WorldToViewportPoint(Mat - new Vector3(0.8f, 0, 0.8f)),
                camera.WorldToViewportPoint(Mat + new Vector3(0.8f, 0, 0.8f))
            );
            var (felt, all) = (0, 0);
            for (
                var y = (int)(Math.Min(corner.Y, across.Y) * picture.Height);
                y <= (int)(Math.Max(corner.Y, across.Y) * picture.Height);
                y++
            )
            for (
                var x = (int)(Math.Min(corner.X, across.X) * picture.Width);
                x <= (int)(Math.Max(corner.X, across.X) * picture.Width);
                x++
            )
            {
                var c = picture.GetPixel(x, y);
                (felt, all) = (felt + (c.B > c.G + 0.15f && c.B > c.R + 0.15f ? 1 : 0), all + 1);
            }
            // Drawn one after the other, two surfaces at one height meet at nearly the same depths: the ground loses
            // nearly everywhere (1706 of 1715 pixels here), and would win nearly everywhere (98 felt) were it let win ties.
            return all > 100 && felt > all * 0.95;
        }

        // Whether the text's own red covers a good part of the pixels around the point.
        bool Written(Vector3 point)
        {
            var seen = camera.WorldToViewportPoint(point);
            var (middleX, middleY) = ((int)(seen.X * picture.Width), (int)(seen.Y * picture.Height));
            var red = 0;
            for (var y = middleY - 8; y <= middleY + 8; y++)
            for (var x = middleX - 8; x <= middleX + 8; x++)
            {
                var c = picture.GetPixel(x, y);
                red += c.R > c.G + 0.3f && c.R > c.B + 0.3f ? 1 : 0;
            }
            return red > 17 * 17 / 4;
        }

        static bool Far(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 0.08f;

        float Brightness(Vector3 point)
        {
            var seen = camera.WorldToViewportPoint(point);
            var color = picture.Sample(seen.X, seen.Y);
            return color.R + color.G + color.B;
        }
    }

    static byte[] PictureOfBlock()
    {
        var picture = ModelPicture.Of(Block).Raster(PictureSide, PictureSide)!;
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    static Catalog Scene()
    {
        var catalog = new Catalog { FirstScene = "Sunny" };
        catalog.AddScene(
            "Sunny",
            () =>
                [
                    new Node("Camera").At(0, 50, -50).Turned(45, 0, 0).With(new Camera { OrthographicSize = 16 }),
                    new Node("Grass").With(Mesh.Build(m => m.Tile(100, 100, Program.Ground))).Static(),
                    new Node("Wall").At(Still).With(Block).Static(),
                    new Node("Slab").At(Slab).Turned(30).With(Mesh.Build(m => m.Tile(6, 6, Asphalt))).Static(),
                    new Node("Van").At(Moving).With(Block).With(new Drift()),
                    ParkedPair(),
                    new Node("Rug").At(Rug).With(RugMesh()).Static(),
                    new Node("Mat").At(Mat).With(Mesh.Build(m => m.Tile(2, 2, Felt))).Static(),
                    sign = new Node("Sign").At(SignFirst).With(Text()).Inactive(),
                    crowd = CrowdOfTexts(),
                ]
        );
        return catalog;
    }

    /// <summary>
    /// As many specks as two-byte indices can number, hidden under the rug, then the rug itself: drawn from the specks'
    /// corners instead of its own, it would leave the grass showing.
    /// </summary>
    static Mesh RugMesh() =>
        Mesh.Build(m =>
        {
            const int Specks = (ushort.MaxValue + 1) / 4;
            for (var i = 0; i < Specks; i++)
                m.Tile(0.01f, 0.01f, Carpet);
            for (var x = 0; x < 10; x++)
            for (var z = 0; z < 10; z++)
                m.Tile(0.5f, 0.5f, Carpet).At(x * 0.5f - 2.25f, 0, z * 0.5f - 2.25f);
        });

    static Node CrowdOfTexts()
    {
        var texts = new Node("Crowd").Inactive();
        for (var i = 0; i < Crowd; i++)
            texts.Add(new Node("Text").At(-4 + i % 5 * 2, 1, 6 + i / 5).With(Text()));
        return texts;
    }

    static WorldText Text() =>
        new()
        {
            Text = "MMM",
            FontSize = 3,
            Color = Carpet,
            FacesCamera = true,
        };

    /// <summary>Two blocks, the second beside the first and overlapping it, so that their squares stir together.</summary>
    static Node ParkedPair()
    {
        var parked = new Node("Parked").At(Parked).With(Block).With(new Park());
        parked.Add(new Node("Trailer").At(Trailer).With(Block));
        return parked;
    }

    /// <summary>Leaves its block standing, long enough to count as at rest, until the drifting one goes.</summary>
    sealed class Park : Component
    {
        protected override void Update()
        {
            if (Drift.Gone)
                Node.LocalPosition = new Vector3(-1000, 0, 1000);
        }
    }

    /// <summary>Keeps its block from ever counting as still, until it goes far out of sight.</summary>
    sealed class Drift : Component
    {
        public static bool Gone { get; set; }

        protected override void Update() =>
            Node.LocalPosition = Gone
                ? new Vector3(1000, 0, 1000)
                : Moving + new Vector3(0, 0, MathF.Sin(Time.Frame) * 0.01f);
    }
}
