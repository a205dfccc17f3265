/*
 * Tests that repainting only the changed rows gives the same picture as painting everything.
 * ChangedRows watches a recording between Begin and End and then offers the rows to repaint as
 * Runs. PaintChanged applies these to the bitmap kept from earlier paints, and PaintWhole paints a
 * fresh one for comparison. The constructor builds a scene of bars, slanted shapes, a mask and
 * text, and Change alters one thing in it by name.
 */
using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Engine.Tests.Widgets;

public sealed class ChangedRowsTests : WidgetTest
{
    readonly ChangedRows changed = new();
    /// <summary>
    /// Carries its pixels from one PaintChanged to the next, so a row wrongly left out of Runs
    /// keeps its old content and shows up in the comparison.
    /// </summary>
    readonly SKBitmap kept;
    readonly Node small;
    readonly Image bar;
    readonly Image clock;
    readonly Node turned;
    readonly Node beside;
    readonly CanvasGroup group;
    readonly Node masked;
    readonly Label label;

    public ChangedRowsTests()
    {
        kept = new(Screen.Width, Screen.Height);
        Box("Top", 1080, 200).At(0, 860, 0).Add(new Image { Color = new(0.2f, 0.3f, 0.8f) });
        small = Box("Small", 60, 60).At(-300, -700, 0);
        small.Add(new Image { Color = new(0.9f, 0.6f, 0.1f) });
        bar = Box("Bar", 600, 40).At(0, 500, 0).Add(new Image { Fill = FillMethod.Horizontal, FillAmount = 0.3f });
        clock = Box("Clock", 200, 200).At(300, 200, 0).Add(new Image { Fill = FillMethod.Radial, FillAmount = 0.3f });
        turned = Box("Turned", 1000, 160).At(-100, 200, 0);
        // Its left half, long and slanted, leaves edges across many rows.
        var half = Sprite.Drawn(
            new(60, 20),
            canvas =>
            {
                canvas.ClipRect(SKRect.Create(30, 20));
                canvas.Clear(SKColors.White);
            }
        );
        turned.Add(new Image { Sprite = half, Color = new(0.1f, 0.8f, 0.3f) });
        turned.LocalRotation = Rotations.Euler(0, 0, 20);
        // Stands to the right of the slanted box without touching it, yet shares rows with it, so
        // repainting this box cuts through the slanted one.
        beside = Box("Beside", 40, 40).At(460, 230, 0);
        beside.Add(new Image());
        var window = Box("Window", 500, 300).At(0, -200, 0).With(new Mask { CornerRadius = 40 });
        group = window.Add(new CanvasGroup());
        // Larger than the window around it, so the mask cuts it on all sides.
        Box("Inside", 800, 800, window).Add(new Image { Color = new(0.7f, 0.2f, 0.6f) });
        masked = Box("Spot", 100, 100, window);
        masked.Add(new Image { Color = new(1, 1, 0) });
        label = Box("Label", 400, 100).At(0, -500, 0).Add(new Label { Text = "1,250", FontSize = 60 });
    }

    /// <summary>
    /// These names must match the cases in Change. One without a case would alter nothing, and the
    /// check for non-empty Runs would fail.
    /// </summary>
    public static TheoryData<string> Changes =>
        [
            "a box moved",
            "a box recoloured",
            "a box hidden",
            "a bar filled further",
            "a clock's hand moved on",
            "a slanted box turned further",
            "a box moved beside a slanted one, across some of its rows",
            "a masked window faded",
            "a spot moved inside its rounded mask",
            "a label's text changed",
        ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_rows_painted_again_after_a_change_leave_the_picture_as_painted_whole(string change)
    {
        PaintChanged();
        Change(change);
        PaintChanged();

        // Without this check the test would also pass if ChangedRows simply had the whole picture
        // painted again.
        Assert.False(changed.IsWhole);
        Assert.NotEmpty(changed.Runs);
        using var whole = PaintWhole();
        Assert.Equal(whole.GetPixelSpan().ToArray(), kept.GetPixelSpan().ToArray());
    }

    [Fact]
    public void An_unchanged_picture_has_nothing_to_paint_and_a_small_change_only_the_rows_it_reaches()
    {
        PaintChanged();
        Assert.True(changed.IsWhole);
        PaintChanged();
        Assert.Empty(changed.Runs);

        // The box covers rows 815 to 845 and moves 20 rows up, to 795.
        small.LocalPosition += new Vector3(0, 40, 0);
        PaintChanged();
        var (top, bottom) = (changed.Runs[0].Top, changed.Runs[^1].Bottom);
        // The old and new places together span rows 795 to 845. Up to 11 further rows are allowed
        // on either side, but not the whole screen.
        Assert.InRange(top, 784, 795);
        Assert.InRange(bottom, 845, 856);
    }

    [Fact]
    public void A_blurred_backdrop_has_its_picture_and_the_next_painted_whole()
    {
        PaintChanged();
        var blur = Box("Frosted", 200, 200).Add(new Image { BackdropBlur = 8, Color = new(1, 1, 1, 0.2f) });
        PaintChanged();
        Assert.True(changed.IsWhole);
        // Hiding the blur still costs one whole painting, because the picture before it was
        // blurred. Only the one after that finds nothing to do.
        blur.Node.SetActive(false);
        PaintChanged();
        Assert.True(changed.IsWhole);
        PaintChanged();
        Assert.Empty(changed.Runs);
    }

    void Change(string change)
    {
        switch (change)
        {
            case "a box moved":
                // The screen shows the canvas at half size, so this is 6.5 pixels across and 3.5
                // up. The edges land between pixels and have to blend alike in both paintings.
                small.LocalPosition += new Vector3(13, 7, 0);
                break;
            case "a box recoloured":
                small.Get<Image>()!.Color = new(0.1f, 0.1f, 0.9f);
                break;
            case "a box hidden":
                small.SetActive(false);
                break;
            case "a bar filled further":
                bar.FillAmount = 0.55f;
                break;
            case "a clock's hand moved on":
                clock.FillAmount = 0.62f;
                break;
            case "a slanted box turned further":
                turned.LocalRotation = Rotations.Euler(0, 0, 33);
                break;
            case "a box moved beside a slanted one, across some of its rows":
                // 24 units are 12 rows and the box is 20 rows high, so its old and new places
                // overlap.
                beside.LocalPosition += new Vector3(0, 24, 0);
                break;
            case "a masked window faded":
                group.Alpha = 0.6f;
                break;
            case "a spot moved inside its rounded mask":
                // Brings the spot's right edge to 220 of 250 and its top to 140 of 150, into the
                // rows where the corner is rounded.
                masked.LocalPosition += new Vector3(170, 90, 0);
                break;
            case "a label's text changed":
                label.Text = "1,375";
                break;
        }
    }

    /// <summary>As the window's layer does: records the widgets, then paints only the rows that may have changed.</summary>
    void PaintChanged()
    {
        // Must come before Runs is read, since End, called in Record, closes the comparison with
        // the picture before.
        using var picture = Record(changed);
        using var canvas = new SKCanvas(kept);
        foreach (var (top, bottom) in changed.Runs)
        {
            // Clips add up within a canvas, so without Save and Restore the second run would be
            // cut down to what it shares with the first. Clearing comes after the clip to empty
            // these rows only; without it, translucent parts and soft edges would blend with the
            // old pixels.
            canvas.Save();
            canvas.ClipRect(SKRect.Create(0, top, Screen.Width, bottom - top));
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
    }

    static SKBitmap PaintWhole()
    {
        // Null leaves the tracker out, so this reference painting doesn't count as a frame for it.
        using var picture = Record(null);
        var whole = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(whole);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        return whole;
    }

    /// <summary>
    /// Begin and End must enclose the painting, in which the painter reports to the tracker. The
    /// caller disposes the picture.
    /// </summary>
    static SKPicture Record(ChangedRows? changed)
    {
        using var recorder = new SKPictureRecorder();
        changed?.Begin(Screen.Width, Screen.Height);
        CanvasPainter.Paint(recorder.BeginRecording(SKRect.Create(Screen.Width, Screen.Height)), changed);
        var picture = recorder.EndRecording();
        changed?.End();
        return picture;
    }
}
