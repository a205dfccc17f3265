/*
 * Holds a label's shaped text, its fit and its baked image between calls. Shaped must run first,
 * since the other steps use its block unchecked; Broken or Fitted then lays out the lines, and
 * Picture bakes the layout the block has at that moment.
 */
using Garage.Engine.Text;
using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>A label's shaped text, its lines and its picture, each made again only when what it was made from changes.</summary>
sealed class LabelCache
{
    TextBlock? block;
    (string Text, Font Font, bool Rich) shapedFrom;
    (float Largest, float Smallest, Vector2 Box, bool Wrap)? fittedTo;
    SKImage? picture;
    (TextBlock Block, float FontSize, float Width, int Lines, TextStyle Style, float PixelsPerUnit) bakedFrom;

    public LabelCache Shaped(string text, Font font, bool rich)
    {
        if (block is null || shapedFrom != (text, font, rich))
        {
            shapedFrom = (text, font, rich);
            block = new TextBlock(rich ? Markup.Parse(text) : Markup.Literal(text), font);
            fittedTo = null;
        }
        return this;
    }

    public TextBlock Broken(float fontSize, float width)
    {
        // Breaking replaces the layout that a fit left, so the next Fitted must run again even
        // with equal arguments.
        fittedTo = null;
        block!.Break(fontSize, width);
        return block;
    }

    public TextBlock Fitted(float largest, float smallest, Vector2 box, bool wrap)
    {
        if (fittedTo != (largest, smallest, box, wrap))
            block!.Fit(largest, smallest, box, wrap);
        fittedTo = (largest, smallest, box, wrap);
        return block!;
    }

    public SKImage Picture(TextStyle style, float pixelsPerUnit)
    {
        // Keyed on the layout reached, not the box asked for: a new box that yields equal values
        // keeps the image.
        var wanted = (block!, block!.FontSize, block.Width, block.LineCount, style, pixelsPerUnit);
        if (bakedFrom != wanted)
            DropPicture();
        bakedFrom = wanted;
        return picture ??= style.Bake(block, pixelsPerUnit);
    }

    /// <summary>
    /// The cache owns the image, so one handed out earlier is dead after this; the null makes
    /// Picture bake again even when its key is unchanged.
    /// </summary>
    public void DropPicture()
    {
        picture?.Dispose();
        picture = null;
    }
}
