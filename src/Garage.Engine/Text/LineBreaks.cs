using ICU4N.Text;

namespace Garage.Engine.Text;

/// <summary>
/// Where a line may begin. Thai is written without spaces and breaks between words, found in a dictionary; Chinese and
/// Japanese break between characters, but never before closing punctuation or after an opening one. Those go to ICU's
/// line breaker. A text of scripts that put spaces between words breaks after its spaces, which needs no dictionary.
/// </summary>
public static class LineBreaks
{
    const string NeverFirstOnLine = ",.!?:;)]}%»”’…";

    [ThreadStatic]
    static BreakIterator? breaker;

    /// <summary>For each UTF-16 unit, whether a line may begin there. The first never needs to.</summary>
    public static bool[] Opportunities(string text)
    {
        var opportunities = new bool[text.Length];
        if (NeedsDictionary(text))
            FromDictionary(text, opportunities);
        else
            AfterSpaces(text, opportunities);
        return opportunities;
    }

    /// <summary>Loads the dictionaries ahead, off the main thread: the first line broken with them costs a fifth of a second.</summary>
    public static void Prepare() => Task.Run(() => Opportunities("ก"));

    /// <summary>Whether a text holds a script that is written without spaces between words.</summary>
    public static bool NeedsDictionary(string text)
    {
        foreach (var character in text)
            if (
                character
                is (>= '\u0E00' and <= '\u0EFF')
                    or (>= '\u1000' and <= '\u109F')
                    or (>= '\u1780' and <= '\u17FF')
                    or (>= '\u2E80' and <= '\u9FFF')
                    or (>= '\uF900' and <= '\uFAFF')
                    or (>= '\uFF00' and <= '\uFFEF')
            )
                return true;
        return false;
    }

    static void FromDictionary(string text, bool[] opportunities)
    {
        var lines = breaker ??= BreakIterator.GetLineInstance(System.Globalization.CultureInfo.InvariantCulture);
        lines.SetText(text);
        for (var at = lines.Next(); at != BreakIterator.Done && at < text.Length; at = lines.Next())
            opportunities[at] = true;
    }

    static void AfterSpaces(string text, bool[] opportunities)
    {
        for (var i = 1; i < text.Length; i++)
        {
            var (before, here) = (text[i - 1], text[i]);
            opportunities[i] =
                (before is ' ' or '\t' or '\n' || before == Markup.PictureGap || here == Markup.PictureGap)
                && here is not (' ' or '\t')
                && !NeverFirstOnLine.Contains(here);
        }
    }
}
