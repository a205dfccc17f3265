/*
 * Draws pictures into equal cells, row by row, with a centred caption below. The largest width and
 * height set the cell size, so smaller pictures sit at the top left of theirs. The list must hold
 * at least one cell, since Max throws on an empty one.
 */
using Garage.Engine.Text;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>Lays captioned pictures out in a grid.</summary>
static class ContactSheet
{
    const int Gap = 8;
    const int CaptionHeight = 26;
    const float CaptionSize = 15;

    static readonly SKColor Paper = new(0xFFEFE7D6);
    static readonly SKColor Ink = new(0xFF25324B);

    public static SKImage Compose(List<(string Caption, SKImage Picture)> cells, int columns)
    {
        // Three cells in four columns give a sheet three wide, with no blank column.
        columns = Math.Min(columns, cells.Count);
        var width = cells.Max(cell => cell.Picture.Width) + Gap;
        var height = cells.Max(cell => cell.Picture.Height) + CaptionHeight;
        // Rounds up: 9 cells in 4 columns make (9 + 3) / 4 = 3 rows.
        var rows = (cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * width + Gap, rows * height + Gap));
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        foreach (var (i, (caption, picture)) in cells.Index())
        {
            // Translations add up, so each cell starts again from the origin.
            canvas.ResetMatrix();
            canvas.Translate(Gap + i % columns * width, Gap + i / columns * height);
            canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
            var text = new TextBlock(Markup.Parse(caption), Fonts.Body);
            // An unlimited width keeps long captions from wrapping.
            text.Break(CaptionSize, float.PositiveInfinity);
            // Centres on the picture's own width, so a wider caption starts to the left of it.
            canvas.Translate((picture.Width - text.Width) / 2, picture.Height + 2);
            text.Draw(canvas, ink, align: 0, useTagColours: false);
        }
        return surface.Snapshot();
    }
}
