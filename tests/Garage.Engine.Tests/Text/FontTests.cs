/*
 * Checks which typeface a font picks for a letter, given the current language. Font.Language is
 * static, so the test sets it, asks both fonts for their writer and puts the old value back. The
 * expected families must be available on the machine that runs the test.
 */
using Garage.Engine.Text;

namespace Garage.Engine.Tests.Text;

public sealed class FontTests
{
    /// <summary>The game's own faces write Latin, Greek and Cyrillic; every other script is borrowed from the system.</summary>
    [Theory]
    [InlineData('ş', "tr", "Open Sans")]
    [InlineData('Ж', "ru", "Open Sans")]
    [InlineData('ب', "ar", "Noto Sans Arabic")]
    [InlineData('ก', "th", "Noto Sans Thai")]
    [InlineData('क', "hi", "Noto Sans Devanagari")]
    [InlineData('한', "ko", "Noto Sans CJK KR")]
    [InlineData('か', "ja", "Noto Sans CJK JP")]
    [InlineData('骨', "ja", "Noto Sans CJK JP")]
    [InlineData('骨', "zh-Hans", "Noto Sans CJK SC")]
    [InlineData('骨', "zh-Hant", "Noto Sans CJK TC")]
    public void Each_script_is_written_by_a_sans_face_of_its_own_in_the_forms_of_the_language(
        char letter,
        string language,
        string family
    )
    {
        // Restored in the finally block, as a language left behind by a failed case would change
        // the results of later tests.
        var before = Font.Language;
        Font.Language = language;
        try
        {
            foreach (var font in new[] { Fonts.Body, Fonts.Heavy })
            {
                var writer = font.WriterOf(letter);
                Assert.Equal(family, writer.Typeface.FamilyName);
                Assert.True(writer.Typeface.FontWeight >= 600, $"{family} is not bold enough for the game.");
            }
        }
        finally
        {
            Font.Language = before;
        }
    }
}
