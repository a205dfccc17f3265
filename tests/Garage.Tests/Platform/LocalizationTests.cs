/*
 * Checks how the language is chosen and what depends on it: texts, big numbers, durations and the
 * components that follow it. Most tests set the device language, pack a language file under
 * Localization.PathOf and then read the result. Such a file is enciphered json, which Enciphered
 * produces, holding keys and values in two parallel lists.
 */
using Garage.Core.Numbers;
using Garage.Engine.Text;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Platform;

public sealed class LocalizationTests
{
    [Fact]
    public void Device_languages_map_to_codes_an_unknown_choice_means_the_system_and_the_test_language_wins() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                // Both kinds of separator are accepted, and a script or region decides between the
                // two Chinese codes. Languages without a code, and an empty tag, come out as EN.
                string[] tags = ["it-IT", "id", "zh-Hant-HK", "zh_TW", "zh-CN", "hi-IN", "nl-NL", ""];
                Assert.Equal(["IT", "ID", "CT", "CT", "CN", "HI", "EN", "EN"], tags.Select(CodeOf));

                host.Device.Variables["GARAGE_LANGUAGE"] = "th";
                Assert.Equal("TH", CodeOf("fr-FR"));
                // An unknown value in the variable is passed over, and the device language decides
                // again.
                host.Device.Variables["GARAGE_LANGUAGE"] = "xx";
                Assert.Equal(["FR", "EN"], new[] { "fr-FR", "nl" }.Select(CodeOf));

                Localization.TestLanguage = SystemLanguage.Korean;
                Assert.Equal("KO", CodeOf("fr-FR"));

                // Sets the device language and asks at once; the answer follows each change
                // without another call to Init.
                string CodeOf(string tag)
                {
                    host.Device.Language = tag;
                    return Localization.GetLanguage();
                }
            })
        );

    [Theory]
    [InlineData("zh-CN", "1.2亿", "5.7万")]
    [InlineData("zh-TW", "1.2億", "5.7萬")]
    [InlineData("de-DE", "123.5M", "56,789")]
    public void Chinese_counts_big_amounts_in_ten_thousands(string language, string millions, string thousands) =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                host.Device.Language = language;
                Localization.Init();

                Assert.Equal(
                    [millions, thousands],
                    new[] { 123_456_789d, 56_789d }.Select(amount => amount.ToBigNumber())
                );
            })
        );

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("{ not json")]
    [InlineData("""{ "dataKeys": ["a", "a"], "dataValues": ["1", "2"] }""")]
    public void An_unreadable_language_file_falls_back_to_English(string content) =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                host.Device.Language = "fr";
                // Texts that open with a brace are enciphered, so they get through deciphering and
                // fail later as json or on the doubled key. The others are packed as they stand
                // and fail earlier.
                host.Pack(Localization.PathOf("FR"), content.StartsWith('{') ? Enciphered(content) : content);

                Assert.Equal("Guest", Localization.GetText("Guest"));
                // The failure must be reported once and name the language, while the reader still
                // gets a text.
                Assert.Contains("FR", Assert.Single(host.Complaints));
            })
        );

    [Fact]
    public void Components_take_the_text_font_and_picture_of_the_language() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                host.Device.Language = "it";
                host.Pack(
                    Localization.PathOf("IT"),
                    Enciphered("""{ "dataKeys": ["Hi", "Odd"], "dataValues": ["Ciao\\na tutti"] }""")
                );
                var flag = Sprite.From(new Texture(1, 1));
                var (label, image) = (new Label { Font = Fonts.Body }, new Image());
                var text = new LocalizedText { key = "Hi", fonts = [new("it", Fonts.Heavy)] };
                var italian = Node.Create("Italian")
                    .With(label, text, new ActiveByLanguage { languages = ["en", "it"] });
                var french = Node.Create("French").With(new ActiveByLanguage { languages = ["fr"] });
                Node.Create("Flag").With(image, new LocalizedImage { localSprites = [new("it", flag)] });
                host.Step();

                // GetText hands out the value as stored; it is LocalizedText that turns the two
                // characters into a real line break on the label.
                Assert.Equal(@"Ciao\na tutti", Localization.GetText("Hi"));
                Assert.Equal(("Ciao\na tutti", Fonts.Heavy, flag), (label.Text, label.Font, image.Sprite));
                Assert.Equal((true, false), (italian.ActiveSelf, french.ActiveSelf));

                text.ChangeKey("Odd");
                Assert.Equal("[NoDefine]Odd", label.Text);
            })
        );

    /// <summary>
    /// Seconds are rounded first and split afterwards, so 59.6 becomes 60 and reads 1m 0s, and
    /// 754.5 becomes 754, or 12 * 60 + 34. Anything above zero shows at least 1s, and NaN counts as
    /// zero. From an hour on the seconds are dropped: 3725 is 1h 2m with 5 left over.
    /// </summary>
    [Theory]
    [InlineData(11.34, "11s")]
    [InlineData(0.3, "1s")]
    [InlineData(0, "0s")]
    [InlineData(double.NaN, "0s")]
    [InlineData(59.6, "1m 0s")]
    [InlineData(754.5, "12m 34s")]
    [InlineData(3725, "1h 2m")]
    public void A_length_of_time_reads_in_whole_seconds_then_minutes_then_hours(double seconds, string shown) =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                // The patterns come from the language file, so the test packs its own and does not
                // depend on the wording of the game.
                host.Pack(
                    Localization.PathOf("EN"),
                    Enciphered(
                        """
                        { "dataKeys": ["Upgrade_Seconds", "DoubleIncomeAdsTime2", "DoubleIncomeAdsTime"],
                          "dataValues": ["{0}s", "{0}m {1}s", "{0}h {1}m"] }
                        """
                    )
                );
                Assert.Equal(shown, DurationText.Of(seconds));
            })
        );

    /// <summary>
    /// Enciphers with the key that the language files are read with, so the json reaches the parser
    /// as it was written.
    /// </summary>
    static string Enciphered(string json) => SaveHelper.RijndaelEncrypt(json, SaveHelper.M_KEY);
}
