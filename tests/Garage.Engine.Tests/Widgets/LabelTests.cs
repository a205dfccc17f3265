/*
 * Tests a label's fitting, word order, colour markup and repainting. NewLabel gives the tests a
 * box of 300 by 100 with text of size 40, in which two lines just fit, and the results are read
 * from the label's layout or from painted pixels.
 */
using Garage.Engine.Text;
using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Engine.Tests.Widgets;

public sealed class LabelTests : WidgetTest
{
    [Theory]
    [InlineData("Fits", false)]
    [InlineData("Wraps to two lines", false)]
    [InlineData("Wraps to so many lines that it has to shrink as well", true)]
    [InlineData("Onewordthatiswiderthantheboxevenatthesmallestsizeallowed", true)]
    [InlineData("欢迎回来，你的车库一直在营业，快来领取今天的收益吧", true)]
    public void Text_wraps_then_shrinks_and_never_leaves_its_box(string text, bool shrinks)
    {
        var label = NewLabel(text);

        // A line of size 40 is 50 units high, so a third line no longer fits and the text has to
        // shrink, as does a single word wider than 300.
        Assert.Equal(shrinks, label.FittedFontSize < label.FontSize);
        Assert.InRange(label.TextRect.Width, 1, 300.1);
        Assert.InRange(label.TextRect.Height, 1, 100.1);
    }

    [Theory]
    [InlineData("one 2.5 two", false)]
    [InlineData("باب 2.5 دار", true)]
    [InlineData("باب 2.5 دار", true, "A ")]
    public void Words_and_the_number_between_them_stand_in_reading_order(
        string words,
        bool rightToLeft,
        string before = ""
    )
    {
        var label = NewLabel(before + words);
        // The three parts are three characters long and start at 0, 4 and 8. Negating X for Arabic
        // makes reading order ascend in both directions, and Single demands that no part is split.
        float At(int start) => label.BoxesOf(before.Length + start, 3).Single().Center.X * (rightToLeft ? -1 : 1);

        Assert.True(At(0) < At(4) && At(4) < At(8));
    }

    [Fact]
    public void Colour_tags_nest_and_other_brackets_are_text()
    {
        var markup = Markup.Parse("1<2 <color=#FF0000>a<color='#00FF0080'>b</color>c</color>d</color>");

        Assert.Equal("1<2 abcd", markup.Plain);
        // Characters 4 to 7 are a, b, c and d. Closing the inner tag brings red back for c, and d
        // stands outside all tags, so its colour is null. The last two hex digits are the alpha:
        // 80 is 128.
        Assert.Equal(
            [SKColors.Red, new SKColor(0, 255, 0, 128), SKColors.Red, null],
            Enumerable.Range(4, 4).Select(markup.ColourAt)
        );
    }

    [Fact]
    public void The_picture_follows_a_change_of_text()
    {
        var label = NewLabel("<color=#FF0000>100</color>");
        using var before = Paint();
        // The plain text stays 100 and only the markup differs, so a label that compared plain
        // text alone would keep its red picture.
        label.Text = "<color=#0000FF>100</color>";
        using var after = Paint();

        Assert.Contains(SKColors.Red, before.Pixels);
        Assert.Contains(SKColors.Blue, after.Pixels);
        Assert.DoesNotContain(SKColors.Red, after.Pixels);
    }

    Label NewLabel(string text) => Box("Label", 300, 100).Add(new Label { Text = text, FontSize = 40 });
}
