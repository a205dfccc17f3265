using Garage.Content.UiKit;
using Garage.Core.Geometry;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Widgets.Texts;

namespace Garage.Tests.UI;

public sealed class TextWidgetTests
{
    [Fact]
    public void Texts_are_composed_from_keys_sliders_and_typing() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var slider = Kit.Slider("Slider")
                    .Width(600)
                    .Holding(Kit.Text("Value").Holding(new SliderHandleText { format = "{0:F1}" }).As(out var value));
                host.Show(
                    Kit.Column(
                        "Texts",
                        Kit.Text("Concat")
                            .Holding(
                                new ConcatLocalizedText
                                {
                                    key = "Nothing",
                                    prefix = "(",
                                    suffix = ")",
                                }
                            )
                            .As(out var concat),
                        Kit.Text("Format")
                            .Holding(new FormatLocalizedText { key = "Upgrade_Level", args = ["7", "spare"] })
                            .As(out var format),
                        Kit.Field("Field").Holding(new UpperCaseInput()).As(out var field),
                        slider
                    )
                );
                var hand = new PointerDriver(host);

                hand.Click(slider);
                hand.Click(field);
                hand.Type("ab1");

                Assert.Equal(
                    ["([NoDefine]Nothing)", "Lv 7", "0.5", "AB1"],
                    [concat.Text, format.Text, value.Text, field.Text]
                );
            })
        );

    [Theory]
    [InlineData("https://example.org/terms", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void A_link_is_clicked_on_its_second_line_and_only_a_web_address_opens(string target, int opened) =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                var text = host.Show(
                    Samples.RichText(
                        $"[coin] <color=red>Read</color> <a href={target}>all our little terms</a>",
                        400,
                        200
                    )
                );
                List<string> clicked = [];
                text.onHrefClick.Add(clicked.Add);
                var boxes = text.BoxesOf("* Read ".Length, "all our little terms".Length);

                foreach (var box in new[] { text.BoxesOf(2, 4)[0], boxes[1] })
                    new PointerDriver(host).Click(text.Node.TransformPoint(box.Center.ToV3()).XY());

                Assert.Equal([target], clicked);
                Assert.Equal(opened, host.Device.OpenedLinks.Count);
            })
        );

    [Fact]
    public void Only_a_listed_code_in_rich_text_becomes_a_square() =>
        Fresh.Run(() =>
            Bench.Use(host =>
            {
                System.Globalization.CultureInfo.CurrentCulture = new("de-DE");
                var text = Samples.RichText("[star]", 400, 100);
                Assert.Equal(text.FontSize, text.PreferredWidth);
                Assert.Equal(new EmojiInfo(0.5f, 0.5f, 0.5f), EmojiTable.EmojiIndex["[diamond]"]);

                Assert.True(Samples.RichText("[rats]", 400, 100).PreferredWidth > 2 * text.FontSize);
                text.RichText = false;
                Assert.True(text.PreferredWidth > 2 * text.FontSize);
            })
        );
}
