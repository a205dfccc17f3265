/*
 * Replaces the screen capture with a small black-box texture holding one white pixel, then follows
 * that pixel through capture, framing and the saved picture.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Downloads;
using Garage.Platform.Native;
using Garage.Platform.Social;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Platform;

public sealed class ScreenshotTests
{
    [Fact]
    public void A_part_of_the_screen_is_framed_saved_and_shared() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                host.World.Resize(8, 16);
                var screen = new Texture(8, 16);
                screen.SetPixel(2, 3, Color.White);
                Screen.Capture = () => screen;
                var (whole, frame) = (screen, new Texture(10, 10));

                host.Finish(RyScreenshot.Capture(captured => whole = captured));
                // The 2 by 2 area at (2, 3) is copied into the frame at (5, 6), so the white pixel
                // at the area's corner must land exactly there.
                SocialManager.instance.ShareScreenshot(new Rect(2, 3, 2, 2), frame, 5, 6, "Look!", "", "");
                host.Step();

                // The capture is one pixel smaller each way than the 8 by 16 screen. As the
                // variable starts out as the full screen, a callback that never ran would fail
                // here too.
                Assert.Equal((7, 15, Color.White), (whole.Width, whole.Height, whole.GetPixel(2, 3)));
                Assert.Equal(Color.White, frame.GetPixel(5, 6));
                Assert.Equal("Look!", RyClipboard.GetText());
                var shared = Assert.Single(
                    Directory.GetFiles(host.Device.PicturesFolder, "*.jpg", SearchOption.AllDirectories)
                );
                Assert.Equal(10, RyImageLoader.LoadTexture(shared)!.Width);
            })
        );
}
