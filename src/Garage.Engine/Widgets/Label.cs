using Garage.Engine.Text;

namespace Garage.Engine.Widgets;

/// <summary>Where something stands along one axis of the room it has. Start is left, or top.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>A text that wraps, then shrinks, to fit its rectangle. It understands <c>&lt;color=#RRGGBB&gt;</c> tags.</summary>
public class Label : Graphic
{
    [Authored]
    string text = "";

    [Authored]
    Font font = Fonts.Body;

    [Authored]
    float fontSize = 36;

    [Authored]
    bool richText = true;

    [Authored]
    bool wrap = true;

    readonly LabelCache cache = new();

    public Label() => RaycastTarget = false;

    public virtual string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    public Font Font
    {
        get => font;
        set => Change(ref font, value);
    }

    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, value);
    }

    public bool RichText
    {
        get => richText;
        set => Change(ref richText, value);
    }

    public bool Wrap
    {
        get => wrap;
        set => Change(ref wrap, value);
    }

    /// <summary>How far the text may shrink to fit, as a share of its font size. 1 never shrinks.</summary>
    public float MinScale { get; set; } = 0.4f;

    /// <summary>Draws only the start of the text, tags not counted, each letter where it stands in the whole.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public Align Align { get; set; } = Align.Center;
    public Align VerticalAlign { get; set; } = Align.Center;
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>How far the outline reaches further down than elsewhere, which makes the letters stand out.</summary>
    public float OutlineDrop { get; set; }

    /// <summary>The width of the text at its full size when nothing wraps.</summary>
    public float PreferredWidth => Unshrunk(float.PositiveInfinity).Width;

    /// <summary>The height of the text at its full size, wrapped to the rectangle's width.</summary>
    public float PreferredHeight => Unshrunk(wrap ? Rect.Size.X : float.PositiveInfinity).Height;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => Fitted().FontSize;

    /// <summary>Where the letters are, in the node's own space.</summary>
    public Rect TextRect
    {
        get
        {
            var block = Fitted();
            var size = new Vector2(block.Width, block.Height);
            var area = Rect.LocalRect;
            return new Rect(area.Min + (area.Size - size) * new Vector2(AlignShare, 1 - VerticalAlign.Share()), size);
        }
    }

    // A language written from right to left starts its lines on the right.
    float AlignShare => Font.LanguageIsRightToLeft ? 1 - Align.Share() : Align.Share();

    /// <summary>What is laid out and drawn; a subclass may rewrite <see cref="Text"/> first.</summary>
    protected virtual string ShownText => text;

    /// <summary>The boxes, in the node's own space, that cover a range of the text without its tags: one for each line.</summary>
    public List<Rect> BoxesOf(int start, int length)
    {
        var area = TextRect;
        return Fitted()
            .BoxesOf(start, length, AlignShare)
            .ConvertAll(box => new Rect(area.Min.X + box.Left, area.Max.Y - box.Bottom, box.Width, box.Height));
    }

    public override float Measure(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    protected internal override void Paint(Brush brush)
    {
        if (ShownText.Length == 0)
            return;
        var area = TextRect;
        var shrunk = FittedFontSize / fontSize;
        var style = new TextStyle(
            Color.ToSkia().WithAlpha(255),
            OutlineColor.ToSkia(),
            OutlineWidth * shrunk,
            OutlineDrop * shrunk,
            AlignShare,
            VisibleCharacters
        );
        var picture = cache.Picture(style, brush.PixelsPerUnit);
        var margin = style.MarginPixels(Fitted(), brush.PixelsPerUnit) / brush.PixelsPerUnit;
        var size = new Vector2(picture.Width, picture.Height) / brush.PixelsPerUnit;
        brush.Draw(
            picture,
            new Rect(new Vector2(area.Min.X - margin, area.Max.Y + margin - size.Y), size),
            Color.White with
            {
                A = Alpha,
            }
        );
    }

    protected override void OnDestroyed() => cache.DropPicture();

    TextBlock Unshrunk(float width) => cache.Shaped(ShownText, font, richText).Broken(fontSize, width);

    TextBlock Fitted() =>
        cache.Shaped(ShownText, font, richText).Fitted(fontSize, fontSize * MinScale, Rect.Size, wrap);

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        ContentChanged();
    }
}
