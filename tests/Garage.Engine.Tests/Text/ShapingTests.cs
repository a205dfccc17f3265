/*
 * Tests how text is broken into lines and how scripts of both directions are laid out and drawn.
 * Some tests ask LineBreaks directly; others put a Label in a box and read its fitted size, its
 * text rectangle or the boxes of single words. InkCentre goes further and measures the painted
 * pixels, for what the layout alone can't show.
 */
using Garage.Engine.Tests.Widgets;
using Garage.Engine.Text;
using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Engine.Tests.Text;

public sealed class ShapingTests : WidgetTest
{
    [Theory]
    [InlineData("ยินดีต้อนรับสู่อู่ซ่อมรถของคุณ", "ยินดี|ต้อนรับ|สู่|อู่|ซ่อม|รถ|ของ|คุณ")]
    [InlineData("修车厂开门了！先洗一辆车。", "修|车|厂|开|门|了！|先|洗|一|辆|车。")]
    [InlineData("「洗車」をタップしてね。", "「洗|車」|を|タッ|プ|し|て|ね。")]
    [InlineData("세차를 하고 코인을 받으세요", "세차를 |하고 |코인을 |받으세요")]
    [InlineData("कार धोएँ और सिक्के कमाएँ", "कार |धोएँ |और |सिक्के |कमाएँ")]
    [InlineData("اغسل السيارة واربح", "اغسل |السيارة |واربح")]
    [InlineData("Nouveau ! Un garage (tout neuf)", "Nouveau ! |Un |garage |(tout |neuf)")]
    public void Lines_begin_only_between_words_and_never_on_closing_punctuation(string text, string words)
    {
        var opportunities = LineBreaks.Opportunities(text);
        // An opportunity at i means that a line may begin with character i. Both ends of the text
        // are added and neighbours paired: the Korean sentence gives 0, 4, 7, 11 and 15, hence the
        // pieces 0 to 4, 4 to 7 and so on. A space stays with the word before it.
        var starts = Enumerable.Range(1, text.Length - 1).Where(i => opportunities[i]).Prepend(0).Append(text.Length);

        Assert.Equal(words, string.Join('|', starts.Zip(starts.Skip(1), (from, to) => text[from..to])));
    }

    [Theory]
    [InlineData("ยินดีต้อนรับสู่อู่ซ่อมรถของคุณ ล้างรถให้สะอาดแล้วรับเหรียญเพิ่ม")]
    [InlineData("ガレージへようこそ！車を洗ってコインをもらおう。")]
    public void A_sentence_without_spaces_wraps_at_full_size(string sentence)
    {
        var label = Box("Label", 400, 400).Add(new Label { Text = sentence, FontSize = 40 });

        // The full size shows that the label found places to wrap; without them it would have had
        // to shrink.
        Assert.Equal(40, label.FittedFontSize);
        Assert.InRange(label.TextRect.Width, 1, 400.1);
    }

    [Fact]
    public void Latin_words_and_numbers_inside_Arabic_keep_their_own_order()
    {
        const string Sentence = "اربح 1,250 قطعة مع Turbo Wash!";
        var label = Box("Label", 1000, 100).Add(new Label { Text = Sentence, FontSize = 40 });
        float X(string word) =>
            label.BoxesOf(Sentence.IndexOf(word, StringComparison.Ordinal), word.Length)[0].Center.X;

        // The order on screen, read from the right. Turbo Wash keeps its left-to-right order
        // inside the Arabic line, so Wash stands further right than Turbo, and the closing mark
        // ends at the far left.
        string[] fromTheRight = ["اربح", "1,250", "قطعة", "مع", "Wash", "Turbo", "!"];
        Assert.Equal(fromTheRight, fromTheRight.OrderByDescending(X));
    }

    [Fact]
    public void An_Arabic_word_too_long_for_its_box_shrinks_but_is_never_split_from_its_joined_letters()
    {
        const string Word = "فاستكشفوهاوستجدونهاواضحةتماما";
        var label = Box("Label", 200, 100).Add(new Label { Text = Word, FontSize = 40 });

        // A word split over two lines would give more than one box.
        Assert.Single(label.BoxesOf(0, Word.Length));
        Assert.True(label.FittedFontSize < 40);
    }

    [Fact]
    public void Arabic_written_out_letter_by_letter_begins_on_the_right()
    {
        var label = Box("Label", 600, 100).Add(new Label { Text = "السيارة نظيفة", FontSize = 60 });
        var whole = InkCentre();
        // Only the first three letters are painted now. They belong at the right end, so the
        // centre of the ink must move right.
        label.VisibleCharacters = 3;

        Assert.True(InkCentre() > whole + 20, "The first letters were drawn on the left.");
    }

    [Theory]
    [InlineData("مرحبا", "", "")]
    [InlineData("1,250 / 5,000", "1,250", "5,000")]
    [InlineData("+15 %", "+15", "%")]
    public void Right_to_left_languages_start_their_lines_on_the_right_and_keep_figures_as_they_are(
        string text,
        string left,
        string right
    )
    {
        var before = Font.Language;
        Font.Language = "ar";
        try
        {
            var label = Box("Label", 800, 100).Add(new Label { Text = text, Align = Align.Start });
            float X(string part) =>
                label.BoxesOf(text.IndexOf(part, StringComparison.Ordinal), part.Length)[0].Center.X;

            Assert.True(label.TextRect.Min.X > 0, "Text that starts its line stands on the left in Arabic.");
            // The first case has no parts to compare and tests the alignment alone.
            if (left.Length > 0)
                Assert.True(X(left) < X(right), $"{text} reads the wrong way round.");
        }
        finally
        {
            Font.Language = before;
        }
    }

    static float InkCentre()
    {
        using var picture = Paint();
        var (sum, count) = (0L, 0);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            // Counts bright pixels only and averages their columns: ink at 10 and 20 gives 15. A
            // text colour with little red would not be seen.
            if (picture.GetPixel(x, y).Red > 128)
                (sum, count) = (sum + x, count + 1);
        }
        Assert.True(count > 0, "Nothing was drawn.");
        return (float)sum / count;
    }
}
