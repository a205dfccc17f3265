/*
 * Rewrites its text so that links become coloured labels and emoji codes become gaps, then draws
 * pictures over those gaps. ShownText runs the rewriting when Text or RichText has changed, and
 * GetOutputText fills the lists of links and emojis as it goes. Both lists hold positions in the
 * visible characters, which BoxesOf turns into boxes for clicks and for painting. The squares of
 * the pictures are kept until the text, its area or its font size changes.
 */
using System.Text;
using System.Text.RegularExpressions;
using Garage.Engine.Text;
using Garage.Engine.Widgets;
using Garage.Platform.Native;

namespace Garage.UI.Widgets.Texts;

/// <summary>A link in a text: its target, and the characters of its label, counted without tags.</summary>
public sealed record HrefInfo(string name, int startIndex, int endIndex);

/// <summary>A label in which <c>&lt;a href=target&gt;label&lt;/a&gt;</c> is a link, and a code of the <see cref="EmojiTable"/> a picture.</summary>
public sealed class EmojiText : Label, IPointerClickHandler, IPointerDownHandler
{
    const string LinkColour = "<color='#f35959'>";

    /// <summary>The share of a square's side that is left out all round, so that its neighbours never show.</summary>
    const float Inset = 1 / 64f;

    /// <summary>
    /// The label ends at the first closing tag and may run over several lines; the target ends at a
    /// space or a closing bracket.
    /// </summary>
    static readonly Regex s_HrefRegex = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline);
    static readonly Regex Code = new(@"\[[a-z0-9A-Z]+\]");

    readonly List<HrefInfo> m_HrefInfos = [];
    readonly List<(int Index, EmojiInfo Info)> emojis = [];
    readonly List<Rect> squares = [];
    (string Text, bool IsRich) rewrittenFrom = ("", true);
    (Rect Area, float FontSize)? squaresFor;
    string m_OutputText = "";

    /// <summary>
    /// Links need the label to receive pointer events.
    /// </summary>
    public EmojiText() => RaycastTarget = true;

    /// <summary>Raised with a link's target, before that is opened.</summary>
    public Signal<string> onHrefClick { get; } = new();

    protected override string ShownText
    {
        get
        {
            // Dropping squaresFor with the old output makes the next Paint place the squares for
            // the new emojis.
            if (rewrittenFrom != (Text, RichText))
                (rewrittenFrom, m_OutputText, squaresFor) = ((Text, RichText), GetOutputText(Text), null);
            return m_OutputText;
        }
    }

    Sprite? Atlas => field ??= Resources.Load<Sprite>(EmojiTable.Resource);

    public void OnPointerClick(PointerEvent pointer)
    {
        var point = Rect.ScreenToLocal(pointer.Position);
        if (!TextRect.Contains(point) || m_HrefInfos.Find(IsHit) is not { name: var target })
            return;
        onHrefClick.Raise(target);
        Log.Info("点击了:" + target);
        RyNative.OpenUrl(target);

        // A label may have several boxes, for instance when it wraps, and a hit in one of them is
        // enough.
        bool IsHit(HrefInfo link) =>
            BoxesOf(link.startIndex, link.endIndex - link.startIndex).Exists(box => box.Contains(point));
    }

    // Taking the press keeps it from the panel behind, which would close on it.
    public void OnPointerDown(PointerEvent pointer) { }

    protected override void Paint(Brush brush)
    {
        // The text comes first, so that the pictures lie on top of it.
        base.Paint(brush);
        if (emojis.Count == 0 || Atlas is not { } atlas)
            return;
        if (squaresFor != (TextRect, FittedFontSize))
            PlaceSquares();

        for (var i = 0; i < emojis.Count; i++)
        {
            var (square, (x, y, size)) = (squares[i], emojis[i].Info);
            // The whole atlas is scaled until the inner part of one emoji fills the square, and
            // the clip hides the rest. For a size of 0.25 that part is 0.25 * 62/64, about 0.242,
            // so a square of 31 draws the atlas 128 wide.
            var whole = square.Size / (size * (1 - 2 * Inset));
            brush.PushClip(square);
            brush.Draw(
                atlas,
                new(square.Min - whole * new Vector2(x + size * Inset, y + size * Inset), whole),
                Color.White.WithAlpha(Alpha)
            );
            brush.PopClip();
        }
    }

    void PlaceSquares()
    {
        squaresFor = (TextRect, FittedFontSize);
        squares.Clear();
        foreach (var (index, _) in emojis)
        {
            var gap = BoxesOf(index, 1)[0];
            // The side is the width of the gap, whatever its height, so the picture stays square
            // and centred on the line.
            squares.Add(Engine.Maths.Rect.FromCenter(gap.Center, new(gap.Width)));
        }
    }

    /// <summary>
    /// Clears and refills both lists, so they match only the string returned last. Without RichText
    /// links still work, but get no colour, and codes stay as typed.
    /// </summary>
    string GetOutputText(string text)
    {
        m_HrefInfos.Clear();
        emojis.Clear();
        var output = new StringBuilder();
        var read = 0;
        foreach (Match link in s_HrefRegex.Matches(text))
        {
            Append(text[read..link.Index]);
            output.Append(RichText ? LinkColour : "");
            // Taken after the colour tag, which does not count: in "Go <a href=shop>now</a>" the
            // link runs from 3 up to, but not including, 6.
            var start = Written();
            Append(link.Groups[2].Value);
            m_HrefInfos.Add(new(link.Groups[1].Value, start, Written()));
            output.Append(RichText ? "</color>" : "");
            read = link.Index + link.Length;
        }
        Append(text[read..]);
        return output.ToString();

        int Written() => RichText ? Markup.Parse(output.ToString()).Plain.Length : output.Length;

        void Append(string part)
        {
            var copied = 0;
            foreach (Match code in Code.Matches(RichText ? part : ""))
            {
                // An unknown code is left in place, because copied does not move and the next copy
                // takes it along.
                if (!EmojiTable.EmojiIndex.TryGetValue(code.Value, out var info))
                    continue;
                output.Append(part[copied..code.Index]);
                // Recorded before the gap is added, so the index is that of the gap itself: 1 for
                // "a[coin]b".
                emojis.Add((Written(), info));
                output.Append(Markup.PictureGap);
                copied = code.Index + code.Length;
            }
            output.Append(part[copied..]);
        }
    }
}
