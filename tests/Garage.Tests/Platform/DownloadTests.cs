/*
 * Checks the file and image caches, template bundles and the DownloadManager. The cache and bundle
 * tests fetch from a loopback server and count its requests, since a second request for the same
 * thing means that the cache was missed. The DownloadManager tests use either the platform's own
 * content service or a ManualContent whose operations the test finishes by hand. Host.Finish runs
 * a loading routine to its end, while Await and Step let frames pass until a result shows.
 */
using System.IO.Compression;
using Garage.Core;
using Garage.Engine.Widgets;
using Garage.Platform;
using Garage.Platform.Assets;
using Garage.Platform.Downloads;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;

namespace Garage.Tests.Platform;

public sealed class DownloadTests
{
    [Fact]
    public void Cache_names_are_a_stable_hash_with_only_a_plain_extension() =>
        Fresh.Run(() =>
            Bench.UsePlatform(_ =>
            {
                // The expected numbers are fixed because files must be found again on the next
                // start; string.GetHashCode would not do, as .NET seeds it anew for each process.
                Assert.Equal("1099313834", Path.GetFileName(RyFileLoader.GetCacheFilePath("abc")));
                Assert.Equal("-1120936619.png", Path.GetFileName(RyFileLoader.GetCacheFilePath("img/pic.png")));
                Assert.Equal("-1120936619", Path.GetFileName(RyImageLoader.GetCacheFilePath("img/pic.png")));
                // The query is cut off before the extension is looked for, otherwise .2 would be
                // taken.
                Assert.EndsWith(".gif", RyFileLoader.GetCacheFilePath("a.gif?token=1.2"));
                // None of these ends in a plain short extension, so only the number is left. The
                // path is compared relative to the cache folder, which also proves that separators
                // in the url do not lead out of it.
                Assert.All(
                    ["a.", "a.b/c", @"a.\..\..\evil", "a.b:stream", "a.muchtoolongtobeone"],
                    url =>
                        Assert.Matches(
                            @"^-?\d+$",
                            Path.GetRelativePath(RyFileLoader.fileCacheDir, RyFileLoader.GetCacheFilePath(url))
                        )
                );
            })
        );

    [Fact]
    public void A_list_is_cached_past_a_failure_and_each_file_is_fetched_once() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                // Only b fails, and it stands in the middle, so c shows that the list goes on
                // after a failure.
                using var server = new LoopbackServer(request =>
                    LoopbackServer.Reply([7], request.Contains("/b") ? 404 : 200)
                );
                List<float> progress = [];
                var (count, bytes) = (0, Array.Empty<byte>());

                host.Finish(
                    RyFileLoader.CacheFiles(
                        [server.Url + "a", server.Url + "b", server.Url + "c"],
                        done => count = done,
                        progress.Add
                    )
                );
                host.Finish(RyFileLoader.LoadFile(server.Url + "a", loaded => bytes = loaded));

                // Two of the three files are stored and progress still ends at 1. The three
                // requests are a, b and c; loading a again afterwards adds none.
                Assert.Equal((2, 3, 1f), (count, server.Requests.Count, progress[^1]));
                Assert.Equal(progress.Order(), progress);
                Assert.Equal([7], bytes);
                Assert.Equal(2, Directory.GetFiles(RyFileLoader.fileCacheDir).Length);
            })
        );

    [Fact]
    public void A_web_image_shows_its_placeholder_and_then_the_picture_which_is_cached_as_png() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                using var server = LoopbackServer.Answering(new Texture(8, 4).EncodeJpeg());
                // The second visit makes a new node for the same url and must get its picture from
                // the cache, which the single request confirms.
                for (var visit = 0; visit < 2; visit++)
                {
                    var node = Node.Create("Picture")
                        .With(new WebImage { url = server.Url, placeholder = Sprite.From(new Texture(1, 1)) });
                    // The placeholder has to be there as soon as the node is made, before any
                    // frame has run.
                    Assert.NotNull(node.Require<Image>().Sprite);
                    host.Await(() => node.Require<Image>().Sprite!.Size == new Vector2(8, 4));
                }

                Assert.Single(server.Requests);
                // The server sent a JPEG. A PNG file has these three letters right after its first
                // byte, so the picture was encoded anew and not stored as received.
                Assert.Equal("PNG"u8, File.ReadAllBytes(RyImageLoader.GetCacheFilePath(server.Url)).AsSpan(1, 3));
            })
        );

    [Fact]
    public void A_bundle_arranges_packed_templates_and_is_fetched_once_for_each_version() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                // The bundle names this template only by its path, so the catalog must know it
                // before the bundle is built.
                Resources.Catalog.AddTemplate("Props/Cone", () => new Node());
                using var archive = new MemoryStream();
                // The archive must be closed before its bytes are taken, because ZipArchive writes
                // its directory on disposal. That closes the stream as well, but ToArray still
                // works on a closed MemoryStream.
                using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
                using (var entry = zip.CreateEntry("Yard.json").Open())
                    entry.Write("""{ "children": [{ "template": "Props/Cone", "x": 3 }] }"""u8);
                using var server = LoopbackServer.Answering(archive.ToArray());
                List<string> results = [];

                foreach (var (name, version) in new[] { ("Yard", 1), ("Shed", 1), ("Yard", 2) })
                    host.Finish(
                        CoreServices.DownloadTemplate(server.Url, name, version, Describe, results.Add, _ => { })
                    );

                Assert.Equal(["3", $"Cannot find obj [Shed] in asset bundle: {server.Url}", "3"], results);
                // Shed asks for version 1 of the same url and is looked up in the copy already
                // fetched, though it is not in there. Only version 2 causes the second request.
                Assert.Equal(2, server.Requests.Count);

                // Builds the template it is handed and records where the cone stands, so a result
                // of 3 proves that the x of the json was applied.
                void Describe(Template yard, string url, string name) =>
                    results.Add($"{yard.Build().Find("Cone")!.LocalPosition.X}");
            })
        );

    [Fact]
    public void Packed_groups_complete_on_a_later_frame() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                ResourceManager.instance.Instantiate(nameof(DownloadManager));
                // Even packed groups are not reported as complete in the frame that creates the
                // manager; a caller has to wait.
                Assert.False(DownloadManager.HasDownloadCompleted("specificCar"));
                host.Step(3);

                Assert.All(
                    ["specificCar", "Level1", "Level2"],
                    group => Assert.True(DownloadManager.HasDownloadCompleted(group))
                );
                Assert.Equal(["design Down:star:1", "design Down:success:1"], host.ServiceLog());
                // With no groups there is nothing to wait for, so the rate is 1 and not the
                // outcome of a division by zero.
                Assert.Equal(1, new DownloadManager { groupNames = [] }.GetRate());
            })
        );

    [Fact]
    public void A_group_whose_size_query_failed_stays_missing_until_a_retry_brings_it() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                var service = new ManualContent();
                PlatformServices.Content = service;
                var manager = Node.Create("Downloads").Add(new DownloadManager { groupNames = ["here", "far"] });
                host.Step();

                // Finished without a size, so there is nothing to download: this group counts as
                // done and needs no further step.
                service.Latest["here"].Finish(true);
                service.Latest["far"].Finish(false);
                Assert.False(DownloadManager.HasDownloadCompleted("far"));

                manager.OnClickedRetryButton();
                // A size of 100 makes the manager start the download, which replaces the entry in
                // Latest; the next line therefore sets the progress of the download and not of the
                // query.
                service.Latest["far"].Finish(true, size: 100);
                service.Latest["far"].Progress = 0.5f;
                // One group is done and the other is half loaded, yet the rate is 0.725 and not
                // the 0.75 of a plain average.
                Assert.Equal(0.725f, manager.GetRate(), 0.0001f);

                service.Latest["far"].Finish(true);
                Assert.True(DownloadManager.HasDownloadCompleted("far"));
                // The retry does not report a second start.
                Assert.Equal(["design Down:star:1", "design Down:fail:1", "design Down:success:1"], host.ServiceLog());
            })
        );

    /// <summary>
    /// Hands out operations that stay open until the test finishes them. Latest keeps one for each
    /// group, so a download takes the place of the size query before it.
    /// </summary>
    sealed class ManualContent : IContentService
    {
        public Dictionary<string, ContentOperation> Latest { get; } = [];

        public ContentOperation GetDownloadSize(string group) => Latest[group] = new();

        public ContentOperation Download(string group) => Latest[group] = new();
    }
}
