/*
 * Drives the platform's managers for sound, resources, reminders and native helpers through a host
 * that the test steps by hand. Time moves when a test runs, steps, pauses or resumes that host, so
 * delays and callbacks can be checked at a known moment. The tests change state reached through
 * static members, such as the managers, the resource catalog and the settings, and then read the
 * effect back from the host's device, its log or the local notification list.
 */
using Garage.Engine.Audio;
using Garage.Engine.Widgets;
using Garage.Platform;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.Platform.Local;
using Garage.Platform.Native;
using Garage.Platform.Notifications;
using Garage.Platform.Social;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Platform;

public sealed class ManagerTests
{
    [Fact]
    public void A_burst_of_one_sound_is_thinned_while_other_sounds_play() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                List<string> heard = [];
                AudioMixer.Main.Started += voice => heard.Add(voice.Clip.Name);
                var audio = AudioManager.instance;
                // Frames of 0.03 seconds put the three cash requests below at 0, 0.03 and 0.06
                // seconds. The second of running beforehand lets the music start, which is why it
                // heads the expected list.
                host.FrameSeconds = 0.03;
                host.Run(1);

                for (var frame = 0; frame < 3; frame++, host.Step())
                    audio.PlaySound("get_cash");
                // A different sound is not held back by the cash burst in progress, and an unknown
                // name adds nothing to the list and throws nothing.
                audio.PlaySound("ui_click");
                audio.PlaySound("no such sound");

                Assert.Equal(["music", "get_cash", "get_cash", "ui_click"], heard);
                audio.muteMusic = true;
                Assert.False(audio.muteSound);
            })
        );

    [Fact]
    public void Resources_are_cached_until_unloaded_and_a_missing_one_never_calls_back() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                Resources.Catalog.Add("Sprites/Dot", () => Sprite.From(new Texture(1, 1)));
                Resources.Catalog.AddTemplate("Bits/Toast", () => new Node().With(new Label()));
                var resources = ResourceManager.instance;
                // The short name and the full path have to lead to one cached object, so the
                // second lookup must return the same instance.
                var dot = resources.LoadSprite("Dot");
                Assert.Same(dot, resources.LoadSprite("Sprites/Dot"));
                Assert.Equal("Toast", resources.Instantiate<Label>("Bits/Toast")!.Name);

                resources.UnloadAll();
                List<Sprite?> loaded = [];
                resources.LoadAsync<Sprite>("Sprites/Dot", loaded.Add);
                resources.LoadAsync<Sprite>("Sprites/None", loaded.Add);
                // Even a resource that exists is delivered in a later frame when it is not cached.
                // After two steps one callback has come, with a newly built sprite; the missing
                // path stays silent.
                Assert.Empty(loaded);
                host.Step(2);
                Assert.NotSame(dot, Assert.Single(loaded));

                // The sprite is cached by now, so the callback runs inside the call and the count
                // reaches 2 without a step.
                resources.LoadAsync<Sprite>("Sprites/Dot", loaded.Add);
                Assert.Equal(2, loaded.Count);
            })
        );

    /// <summary>
    /// Noon reminders depend on the hour: at 9:00 they lie 3, 27 and 51 hours ahead, while at 15:00
    /// today's noon has passed and 21 and 45 remain. The last entry is 2 hours when not owned, 10
    /// when owned outside an event, and absent for an owned event.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, new[] { 24, 72, 168, 3, 27, 51, 2 })]
    [InlineData(15, false, true, new[] { 24, 72, 168, 21, 45, 10 })]
    [InlineData(15, true, false, new[] { 24, 72, 168, 21, 45, 2 })]
    [InlineData(15, true, true, new[] { 24, 72, 168, 21, 45 })]
    public void A_pause_schedules_each_future_reminder_once(int hour, bool isEvent, bool owned, int[] hoursAhead) =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                host.Calendar.Now = new DateTimeOffset(2027, 3, 2, hour, 0, 0, TimeSpan.Zero);
                JPushManager.CurrentSituation = () => new OfflineSituation("Old Town", isEvent, owned);
                var scheduled = ((LocalNotifications)PlatformServices.Notifications).Scheduled;

                // Both calls can schedule, yet the list must hold one set numbered from 1 without
                // gaps.
                JPushManager.instance.Notify();
                host.World.Pause();
                Assert.Equal(hoursAhead, scheduled.Select(reminder => (int)(reminder.Info.time - Time.Now).TotalHours));
                Assert.Equal(Enumerable.Range(1, hoursAhead.Length), scheduled.Select(reminder => reminder.Number));
                // For an owned event the place reminder is absent, so the last text is a noon one
                // that doesn't name the town.
                Assert.Equal(!(isEvent && owned), scheduled[^1].Info.text.Contains("Old Town"));
                Assert.DoesNotContain(host.ServiceLog(), line => line.Contains(Localization.MissingPrefix));

                host.World.Resume();
                Assert.Empty(scheduled);
            })
        );

    [Fact]
    public void Native_helpers_use_the_clipboard_the_pictures_folder_and_only_web_links() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                var device = host.Device;
                // Parsing and printing the identifier again must give the same text, which checks
                // its form and that a second call repeats it.
                Assert.Equal(Guid.Parse(RyDevice.GetUniqueID()).ToString(), RyDevice.GetUniqueID());

                RyNative.ShareText("Visit ", "my garage");
                RyNative.ShareImage("missing.png", "Look");
                // Neither the missing image nor the empty text may replace what ShareText joined
                // and put on the clipboard.
                RyClipboard.SetText("");
                Assert.Equal("Visit my garage", RyClipboard.GetText());

                RyNative.SaveImageToGallery(new Texture(2, 2), "Album", "Shot{0}.jpg");
                // Saving twice under one pattern must fill in the next free number instead of
                // overwriting Shot0.jpg.
                RyNative.SaveImageToGallery(new Texture(2, 2), "Album", "Shot{0}.jpg");
                Assert.Equal(
                    ["Shot0.jpg", "Shot1.jpg"],
                    Directory.GetFiles(Path.Combine(device.PicturesFolder, "Album")).Select(Path.GetFileName).Order()
                );

                foreach (var store in new[] { "", "file:///bin", "https://store.example" })
                {
                    AppSettings.Set("store.url", store);
                    RateManager.instance.OpenRate();
                }
                Assert.Equal(
                    $"https://store.example/store/apps/details?id={AppSettings.Identifier}",
                    Assert.Single(device.OpenedLinks).ToString()
                );
            })
        );
}
