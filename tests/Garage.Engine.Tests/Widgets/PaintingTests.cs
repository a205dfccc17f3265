/*
 * Lays widgets out on a headless canvas, paints them into a bitmap and checks single pixels, so
 * geometry, masking, fading and sprite drawing are judged by what reaches the screen. The base
 * class supplies the canvas and the paint step. Box sizes are in canvas units, two to a pixel,
 * while probes are in pixels: a 400 unit box covers x 170 to 370 and y 380 to 580. Later tests
 * turn to sprites, textures and the canvas state that hides the world, mostly without painting.
 */
using System.Runtime.CompilerServices;
using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Engine.Tests.Widgets;

public sealed class PaintingTests : WidgetTest
{
    /// <summary>
    /// The top quarter is red and the rest blue, so a flipped or stretched drawing shows in one
    /// column of pixels.
    /// </summary>
    const string RedOverBlue = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
          <rect width="40" height="40" fill="blue"/><rect width="40" height="10" fill="red"/>
        </svg>
        """;

    // Quarters are listed top left, top right, bottom left, bottom right.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, false, "#.#.")]
    [InlineData(FillMethod.Vertical, 0.5f, true, "##..")]
    [InlineData(FillMethod.Radial, 0.25f, false, ".#..")]
    [InlineData(FillMethod.Radial, 0.75f, true, "#.##")]
    public void A_partly_filled_image_shows_the_right_quarters(
        FillMethod fill,
        float amount,
        bool reversed,
        string quarters
    )
    {
        // With no sprite and no colour set the image paints plain white, so a probe tells filled
        // from empty against the black background. Radial fill starts at the top and runs
        // clockwise: 0.25 covers the top right quarter, and 0.75 reversed covers all but that one.
        Box("Bar", 400, 400)
            .Add(
                new Image
                {
                    Fill = fill,
                    FillAmount = amount,
                    FillReversed = reversed,
                }
            );
        using var picture = Paint();

        (int X, int Y)[] probes = [(220, 430), (320, 430), (220, 530), (320, 530)];
        // Each probe is the centre of a 100 pixel quarter, 50 pixels from the nearest edge, so
        // smoothing at the edges cannot change a letter.
        Assert.Equal(
            quarters,
            string.Concat(probes.Select(at => picture.GetPixel(at.X, at.Y) == SKColors.White ? '#' : '.'))
        );
    }

    /// <summary>
    /// Without a border the 10 red rows of 40 stretch to a quarter of 200 pixels, which is 50. With
    /// a border of 10 they keep their size of 10 units, which is 5 pixels.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(10, 5)]
    public void A_vector_sprite_is_upright_and_sharp_and_its_border_does_not_stretch(float border, int redRows)
    {
        var art = Sprite.FromSvg(RedOverBlue);
        var sprite = Sprite.Drawn(
            art.Size,
            canvas => canvas.DrawImage(art.Raster(40, 40), 0, 0, SKSamplingOptions.Default),
            border
        );
        // The offset of 0.7 units is 0.35 of a pixel, so the edges fall between pixels unless the
        // painting snaps them. A blurred edge would fail the exact colour comparison below.
        Box("Picture", 400, 400).At(0.7f, 0.7f, 0).Add(new Image { Sprite = border > 0 ? sprite : art });
        using var picture = Paint();

        var column = Enumerable.Range(380, 200).Select(y => picture.GetPixel(270, y));
        Assert.Equal(
            [.. Enumerable.Repeat(SKColors.Red, redRows), .. Enumerable.Repeat(SKColors.Blue, 200 - redRows)],
            column
        );
    }

    [Fact]
    public void Art_drawn_into_other_art_looks_as_it_is_shown_and_keeps_no_pixels_for_it()
    {
        var art = Sprite.FromSvg(RedOverBlue);
        var laidIn = Sprite.Drawn(art.Size, canvas => art.DrawInto(canvas, 40, 40, new(0, 0), default));
        // The combined sprite has to be rasterised before the art itself, since the id check
        // relies on this order: an image made later gets a higher id.
        var drawn = laidIn.Raster(40, 40)!;

        // Pixels kept from the drawing would be older than the art drawn from them.
        var shown = art.Raster(40, 40)!;
        Assert.True(shown.UniqueId > drawn.UniqueId);
        using var shownPixels = SKBitmap.FromImage(shown);
        using var drawnPixels = SKBitmap.FromImage(drawn);
        Assert.Equal(shownPixels.Pixels, drawnPixels.Pixels);
    }

    [Fact]
    public void Vector_art_lets_go_of_its_document_once_its_picture_is_read()
    {
        // Only the weak reference and the sprite come back, so if the sprite still held the text,
        // the collection below could not free it.
        var (art, document) = Read();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(document.IsAlive);
        using var pixels = SKBitmap.FromImage(art.Raster(40, 40)!);
        Assert.Equal(SKColors.Red, pixels.GetPixel(20, 5));

        // Kept out of line so that its local holding the text is gone from the stack when the
        // caller collects. Inlined, that local could keep the text alive and fail the test.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (Sprite, WeakReference) Read()
        {
            // A string of its own, which a constant is not.
            var document = string.Concat(RedOverBlue, " ");
            var art = Sprite.FromSvg(document);
            // Asking for the size makes the sprite read its picture, after which the text is no
            // longer needed.
            _ = art.Size;
            return (art, new WeakReference(document));
        }
    }

    [Fact]
    public void Children_take_their_group_s_fade_their_mask_and_their_button_s_grey()
    {
        // The mask is 50 pixels wide, x 245 to 295, while the child inside it is 400. White at
        // half alpha over black gives about 127 at x 270, and x 310 is cut off and stays black.
        var group = Box("Group", 100, 100).With(new CanvasGroup { Alpha = 0.5f }, new Mask());
        Box("Wide", 800, 800, group).Add(new Image());
        var button = Box("Button", 100, 100).At(0, 400, 0).Add(new Button { Interactable = false });
        Box("Face", 100, 100, button.Node).Add(new Image { Color = new(1, 0, 0) });
        using var picture = Paint();

        Assert.InRange(picture.GetPixel(270, 480).Red, 126, 129);
        Assert.Equal(SKColors.Black, picture.GetPixel(310, 480));
        // The button sits 400 units up, which is 200 pixels, so its centre is at y 280. A pure red
        // face would differ by 255 between red and green; greyed by its disabled parent, the two
        // come close together.
        var face = picture.GetPixel(270, 280);
        Assert.InRange(face.Red - face.Green, -15, 15);
    }

    [Fact]
    public void A_texture_survives_a_png_with_its_first_row_at_the_bottom()
    {
        var texture = new Texture(2, 2);
        texture.SetPixel(1, 0, new(1, 0, 0));

        var png = texture.EncodePng();
        using var file = SKBitmap.Decode(png);

        // Row 0 of a texture is its bottom row, while a bitmap counts from the top, so pixel (1,
        // 0) of a two row texture is found at (1, 1).
        Assert.Equal(SKColors.Red, file.GetPixel(1, 1));
        Assert.Equal(texture.GetPixels(), Texture.Decode(png)!.GetPixels());
        Assert.Null(Texture.Decode("not a picture"u8));
    }

    [Fact]
    public void The_world_counts_as_hidden_only_while_a_canvas_that_hides_it_is_shown_and_not_faded()
    {
        // The base class has already spawned a canvas that does not hide the world, so a canvas
        // alone is not enough.
        Assert.False(Canvas.WorldIsHidden);
        var cover = new Node("Cover").With(new CanvasScaler(), new Canvas { HidesWorld = true }).Spawn();
        Assert.True(Canvas.WorldIsHidden);

        var fade = cover.Add(new CanvasGroup { Alpha = 0.99f });
        Assert.False(Canvas.WorldIsHidden);
        fade.Alpha = 1;
        Assert.True(Canvas.WorldIsHidden);

        cover.SetActive(false);
        Assert.False(Canvas.WorldIsHidden);
    }
}
