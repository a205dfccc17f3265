/*
 * Draws the icons and works a dialog built from Kit, both under a headless host with the game's
 * catalog. The icon test rasters the sprites and counts opaque pixels. The dialog test clones a
 * row, then drives the pointer over the copy to see that its button shares neither press nor click
 * with the first.
 */
using Garage.Content;
using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using SkiaSharp;

namespace Garage.Tests.Content;

public sealed class KitTests
{
    [Fact]
    public void Every_named_icon_draws_something_and_is_not_cut_off() =>
        Fresh.Run(() =>
        {
            const int Side = 128;
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            // The paths come from the public fields of Icons by reflection, so a new icon is
            // covered once its field exists. A field that is not a string would fail the cast.
            Assert.All(
                typeof(Icons).GetFields().Select(field => (string)field.GetValue(null)!),
                path =>
                {
                    using var icon = SKBitmap.FromImage(Resources.Require<Sprite>(path).Raster(Side, Side));
                    // The four edges give 512 samples, with the corner pixels counted twice.
                    var rim = Enumerable
                        .Range(0, Side)
                        .SelectMany(i =>
                            new[]
                            {
                                icon.GetPixel(i, 0),
                                icon.GetPixel(i, Side - 1),
                                icon.GetPixel(0, i),
                                icon.GetPixel(Side - 1, i),
                            }
                        );
                    // The bar is 128 * 128 / 5 = 3276 in whole numbers, so 3277 opaque pixels
                    // pass. Partly transparent pixels, such as soft edges, count neither here nor
                    // on the rim.
                    Assert.True(
                        icon.Pixels.Count(pixel => pixel.Alpha == 255) > Side * Side / 5,
                        "It is nearly empty."
                    );
                    Assert.True(rim.Count(pixel => pixel.Alpha == 255) < 6, "It runs over the edge.");
                }
            );
        });

    [Fact]
    public void A_dialog_holds_its_rows_and_a_cloned_row_sinks_and_clicks_on_its_own() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            var driver = new PointerDriver(host);
            var dialog = Kit.Dialog("Dialog", null, out var body);
            var row = body.Add(Kit.InsetRow("Row", Kit.Paragraph("Name"), Kit.Button("Buy", null).As(out var first)));
            Kit.Canvas("Canvas").With(dialog).Spawn();
            // The button is looked up inside the clone, since the name "Buy" now occurs twice in
            // the body.
            var second = row.Clone(body).Find("Buy")!.Require<Button>();
            var clicked = new List<Button>();
            first.Clicked.Add(() => clicked.Add(first));
            second.Clicked.Add(() => clicked.Add(second));
            host.Run(1);

            driver.MoveTo(second.Node);
            driver.Press();
            // Y grows upwards, so a lower face is a pressed one. The first button serves as the
            // measure of an unpressed face.
            Assert.True(second.Face.Node.LocalPosition.Y < first.Face.Node.LocalPosition.Y);
            driver.Release();

            Assert.Equal([second], clicked);
            Assert.Equal(first.Face.Node.LocalPosition, second.Face.Node.LocalPosition);
            Assert.False(first.Node.Rect.ScreenRect.Overlaps(second.Node.Rect.ScreenRect));
            Assert.True(dialog.Find("Card")!.Rect.ScreenRect.Contains(second.Node.Rect.ScreenRect.Min));
        });
}
