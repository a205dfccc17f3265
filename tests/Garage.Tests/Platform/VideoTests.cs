/*
 * Plays a tiny animation, served from the loopback address, in video components on a 40 by 40
 * node. Loading happens on other threads, so the tests wait until playback has begun before they
 * count seconds. After that the host's time decides which frame is visible and how many passes are
 * complete.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Promotion;
using Garage.Platform.Video;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;

namespace Garage.Tests.Platform;

public sealed class VideoTests
{
    // Two pixels by one: red, then blue, for a second and a quarter each.
    static readonly byte[] Gif = Convert.FromBase64String(
        "R0lGODlhAgABAIAAAP8AAAAA/yH5BAB9AAAALAAAAAACAAEAAAICBAoAIfkEAH0AAAAsAAAAAAIAAQAAAgJMCgA7"
    );

    [Fact]
    public void A_video_plays_letterboxed_pauses_and_finishes_every_pass() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                using var server = LoopbackServer.Answering(Gif);
                var video = Show(new VideoImage { url = server.Url, autoPlayOnPrepared = false });
                var passes = 0;
                video.onVideoFinished.Add(() => passes++);
                video.Play();
                host.Await(() => video.isPlaying);
                var picture = video.Node.Require<TextureImage>().Texture!;

                host.Run(0.5);
                // One pass lasts 2.5 seconds, reported as 2. The 2:1 picture fills rows 10 to 30
                // of the square, so (20, 20) shows the red frame while (20, 2) lies in the
                // transparent band.
                Assert.Equal((2, 1f, 0f), (video.videoLength, picture.GetPixel(20, 20).R, picture.GetPixel(20, 2).A));
                // At 1.5 seconds the blue frame is showing, and the pause must hold it with no
                // pass completed.
                host.Run(1);
                video.Pause();
                host.Run(5);
                Assert.Equal((0, 1f), (passes, picture.GetPixel(20, 20).B));

                video.Play();
                // Playback goes on from 1.5 to 5.5 seconds and crosses the ends of passes at 2.5
                // and 5.
                host.Run(4);
                Assert.Equal(2, passes);
            })
        );

    [Fact]
    public void A_promotion_shown_again_plays_from_the_cache_with_one_click_target() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                using var server = LoopbackServer.Answering(Gif);
                var tile = Show(new PromoVideoImage { url = server.Url });
                host.Await(() => tile.isPlaying);

                tile.Node.SetActive(false);
                // Switching the tile back on starts it again. It must reuse the cached file and
                // the existing button and image; a second button would answer one click twice.
                tile.Node.SetActive(true);
                host.Await(() => tile.isPlaying);
                host.Step();

                Assert.Single(server.Requests);
                Assert.Single(tile.Node.GetAll<Button>());
                Assert.Single(tile.Node.GetAll<TextureImage>());
            })
        );

    /// <summary>
    /// The node gets its size before the video is added, so the component finds the square it has
    /// to fit its picture into.
    /// </summary>
    static VideoImage Show(VideoImage video)
    {
        var node = Node.Create("Video");
        node.Rect.SizeDelta = new Vector2(40, 40);
        return node.Add(video);
    }
}
