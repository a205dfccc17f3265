using System.Text;
using ICU4N;
using ICU4N.Globalization;

namespace Garage.Engine.Text;

/// <summary>
/// The direction of each character of a text, as the bidirectional algorithm of Unicode resolves it without explicit
/// embeddings: Arabic reads right to left, and a Latin word or a number inside it keeps its own order.
/// </summary>
static class Bidi
{
    enum Kind : byte
    {
        L,
        R,
        AL,
        EN,
        ES,
        ET,
        AN,
        CS,
        NSM,
        B,
        S,
        WS,
        ON,
    }

    /// <summary>
    /// A level for each UTF-16 unit: even reads left to right, odd right to left. Each paragraph takes the direction of
    /// its first letter; one without letters, such as "+1,250" or "×3", reads left to right in every language.
    /// </summary>
    public static byte[] Levels(string text)
    {
        var kinds = new Kind[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            // The second half of a surrogate pair goes the way of the first.
            kinds[i] =
                char.IsLowSurrogate(text[i]) && i > 0 && char.IsHighSurrogate(text[i - 1])
                    ? Kind.NSM
                    : KindOf(Rune.TryGetRuneAt(text, i, out var rune) ? rune.Value : text[i]);
        }

        var levels = new byte[text.Length];
        for (var start = 0; start < text.Length; )
        {
            var end = start;
            while (end < text.Length && kinds[end] != Kind.B)
                end++;
            var paragraph = ParagraphLevel(kinds, start, end);
            Resolve(kinds, levels, start, end, paragraph);
            if (end < text.Length)
                levels[end] = paragraph;
            start = end + 1;
        }
        return levels;
    }

    static byte ParagraphLevel(Kind[] kinds, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (kinds[i] == Kind.L)
                return 0;
            if (kinds[i] is Kind.R or Kind.AL)
                return 1;
        }
        return 0;
    }

    static void Resolve(Kind[] kinds, byte[] levels, int start, int end, byte paragraph)
    {
        var outside = paragraph % 2 == 0 ? Kind.L : Kind.R;

        // W1: a combining mark goes the way of what it sits on.
        for (var i = start; i < end; i++)
            if (kinds[i] == Kind.NSM)
                kinds[i] = i == start ? outside : kinds[i - 1];

        // W2 and W3: digits after Arabic letters are Arabic numbers; Arabic letters are right to left letters.
        var lastStrong = outside;
        for (var i = start; i < end; i++)
        {
            if (kinds[i] is Kind.L or Kind.R or Kind.AL)
                lastStrong = kinds[i];
            else if (kinds[i] == Kind.EN && lastStrong == Kind.AL)
                kinds[i] = Kind.AN;
        }
        for (var i = start; i < end; i++)
            if (kinds[i] == Kind.AL)
                kinds[i] = Kind.R;

        // W4: one separator between two numbers of a kind joins them: 2.5, 1,000, 3/4.
        for (var i = start + 1; i < end - 1; i++)
        {
            var (before, after) = (kinds[i - 1], kinds[i + 1]);
            if (kinds[i] == Kind.ES && before == Kind.EN && after == Kind.EN)
                kinds[i] = Kind.EN;
            else if (kinds[i] == Kind.CS && before == after && before is Kind.EN or Kind.AN)
                kinds[i] = before;
        }

        // W5: signs such as % and $ beside a number belong to it.
        for (var i = start; i < end; i++)
        {
            if (kinds[i] != Kind.ET)
                continue;
            var last = i;
            while (last < end && kinds[last] == Kind.ET)
                last++;
            var number = (i > start && kinds[i - 1] == Kind.EN) || (last < end && kinds[last] == Kind.EN);
            for (var j = i; j < last; j++)
                kinds[j] = number ? Kind.EN : Kind.ON;
            i = last - 1;
        }

        // W6 and W7: other separators are neutral; a number after Latin letters reads as they do.
        lastStrong = outside;
        for (var i = start; i < end; i++)
        {
            if (kinds[i] is Kind.ES or Kind.CS)
                kinds[i] = Kind.ON;
            if (kinds[i] is Kind.L or Kind.R)
                lastStrong = kinds[i];
            else if (kinds[i] == Kind.EN && lastStrong == Kind.L)
                kinds[i] = Kind.L;
        }

        // N1 and N2: spaces and punctuation go the way of the text on both sides, else the paragraph's way.
        for (var i = start; i < end; i++)
        {
            if (!IsNeutral(kinds[i]))
                continue;
            var last = i;
            while (last < end && IsNeutral(kinds[last]))
                last++;
            var before = i == start ? outside : StrongOf(kinds[i - 1]);
            var after = last == end ? outside : StrongOf(kinds[last]);
            var way = before == after ? before : outside;
            for (var j = i; j < last; j++)
                kinds[j] = way;
            i = last - 1;
        }

        // I1 and I2.
        for (var i = start; i < end; i++)
        {
            levels[i] = (paragraph % 2, kinds[i]) switch
            {
                (0, Kind.R) => (byte)(paragraph + 1),
                (0, Kind.AN or Kind.EN) => (byte)(paragraph + 2),
                (1, Kind.L or Kind.EN or Kind.AN) => (byte)(paragraph + 1),
                _ => paragraph,
            };
        }

        // L1: a tab, and the spaces before it or at the paragraph's end, stand at the paragraph's level.
        for (var i = end - 1; i >= start && IsSpaceOrTab(kinds, i); i--)
            levels[i] = paragraph;
    }

    static bool IsSpaceOrTab(Kind[] kinds, int i) => kinds[i] is Kind.WS or Kind.S;

    static bool IsNeutral(Kind kind) => kind is Kind.B or Kind.S or Kind.WS or Kind.ON;

    static Kind StrongOf(Kind kind) => kind is Kind.L ? Kind.L : Kind.R;

    static Kind KindOf(int character) =>
        UChar.GetDirection(character) switch
        {
            UCharacterDirection.LeftToRight => Kind.L,
            UCharacterDirection.RightToLeft => Kind.R,
            UCharacterDirection.RightToLeftArabic => Kind.AL,
            UCharacterDirection.EuropeanNumber => Kind.EN,
            UCharacterDirection.EuropeanNumberSeparator => Kind.ES,
            UCharacterDirection.EuropeanNumberTerminator => Kind.ET,
            UCharacterDirection.ArabicNumber => Kind.AN,
            UCharacterDirection.CommonNumberSeparator => Kind.CS,
            UCharacterDirection.DirNonSpacingMark => Kind.NSM,
            UCharacterDirection.BlockSeparator => Kind.B,
            UCharacterDirection.SegmentSeparator => Kind.S,
            UCharacterDirection.WhiteSpaceNeutral => Kind.WS,
            // Embeddings, overrides and isolates are not honoured: their marks count as punctuation.
            _ => Kind.ON,
        };
}
