/*
 * Checks how ReRur shows ads, pays their rewards, retries failed loads and takes turns between
 * sources. Tests that need control over the ad service put a ScriptedService into
 * PlatformServices.Ads before they call ReRur.Initialize. That service answers inside the call
 * itself, which is the hardest timing for ReRur, while callbacks that come later are let through
 * by running the host.
 */
using Garage.Platform;
using Garage.Platform.Advertising;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Platform;

public sealed class AdTests
{
    [Fact]
    public void A_reward_arrives_after_the_call_returns_and_every_step_is_reported() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                var (paid, counted) = (0, 0);
                ReRur.RewardedVideoShown += () => counted++;
                // Before Initialize there is no source to show anything: the call returns false,
                // and neither the callback nor the counter may move.
                Assert.False(ReRur.ShowRewardedVideo(() => paid++));

                ReRur.Initialize(DummySource.instance);
                Assert.True(ReRur.ShowRewardedVideo(() => paid++));
                // The shown event is raised within the call, but the reward waits until the host
                // runs, so a caller never gets its callback before the method has returned.
                Assert.Equal((0, 1), (paid, counted));

                host.Run(1);
                Assert.Equal(1, paid);
                Assert.Equal(
                    [
                        "design Ads:RewardedVideo:Check",
                        "design Ads:RewardedVideo:Show",
                        "design AdsRewarVedio:Show:Scene1",
                        "design Ads:RewardedVideo_Show:0",
                    ],
                    host.ServiceLog()
                );
            })
        );

    [Fact]
    public void A_service_that_answers_at_once_and_twice_pays_each_caller_its_own_reward_once() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                // Both rewards and the closing arrive before Show returns. A repeated reward must
                // not pay twice, and a closing after a reward must not count as a cancellation.
                PlatformServices.Ads = new ScriptedService
                {
                    OnShow = [AdEvent.Rewarded, AdEvent.Rewarded, AdEvent.Hidden],
                };
                ReRur.Initialize();
                List<string> calls = [];

                ReRur.ShowRewardedVideo(() => calls.Add("first"), () => calls.Add("cancelled"));
                ReRur.ShowRewardedVideo(() => calls.Add("second"));
                host.Run(1);

                Assert.Equal(["first", "second"], calls);
            })
        );

    [Fact]
    public void Failed_loads_are_retried_ever_more_slowly_until_one_succeeds() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                var service = new ScriptedService { FailuresLeft = 3, OnShow = [AdEvent.DisplayFailed] };
                PlatformServices.Ads = service;
                ReRur.Initialize();
                var closed = false;
                Assert.False(ReRur.ShowInterstitial(() => closed = true));

                host.RunUntil(ReRur.IsInterstitialReady);
                // The failure before this left the count at -1, so it is set anew to make just the
                // next load fail.
                service.FailuresLeft = 1;
                Assert.True(ReRur.ShowInterstitial(() => closed = true));
                host.RunUntil(ReRur.IsInterstitialReady);

                // Loads at 0, 2 and 6 fail, with waits of 2, 4 and 8 seconds, and the one at 14
                // succeeds. The failed display then causes a reload at 14, which fails, and the
                // retry comes at 16: a success sets the wait back to 2 seconds.
                Assert.Equal([0, 2, 6, 14, 14, 16], service.InterstitialLoadTimes);
                Assert.False(closed);
            })
        );

    [Fact]
    public void The_source_that_has_just_shown_goes_last() =>
        Fresh.Run(() =>
            Bench.UsePlatform(host =>
            {
                var service = new ScriptedService { OnShow = [AdEvent.Displayed, AdEvent.Hidden] };
                PlatformServices.Ads = service;
                ReRur.Initialize(MaxSource.instance, DummySource.instance);
                var closed = 0;

                for (var i = 0; i < 4; i++)
                    ReRur.ShowInterstitial(() => closed++);
                host.Run(1);

                // Four calls over two sources that alternate reach the scripted service twice, yet
                // each of the four callers is told of the closing.
                Assert.Equal((2, 4), (service.Shows, closed));
            })
        );

    /// <summary>
    /// An ad service that plays back OnShow in order and fails as many interstitial loads as
    /// FailuresLeft says. It raises its events before the call returns and ignores ad unit ids.
    /// </summary>
    sealed class ScriptedService : IAdService
    {
        readonly HashSet<AdKind> loaded = [];

        public event Action? Initialized;
        public event Action<AdKind, AdEvent>? Reported;

        public required AdEvent[] OnShow { get; init; }
        public int FailuresLeft { get; set; }
        public int Shows { get; private set; }
        public List<int> InterstitialLoadTimes { get; } = [];

        public void Initialize(string sdkKey) => Initialized?.Invoke();

        public bool IsReady(AdKind kind, string adUnitId) => loaded.Contains(kind);

        public void Load(AdKind kind, string adUnitId)
        {
            if (kind == AdKind.Interstitial)
                InterstitialLoadTimes.Add((int)Time.Real);
            // The kind is tested first, so loads of other kinds neither fail nor use up a failure.
            var fails = kind == AdKind.Interstitial && FailuresLeft-- > 0;
            if (!fails)
                loaded.Add(kind);
            Reported?.Invoke(kind, fails ? AdEvent.LoadFailed : AdEvent.Loaded);
        }

        public void Show(AdKind kind, string adUnitId)
        {
            Shows++;
            // The ad is used up before the events go out. A handler may load the next one during
            // them, and removing the kind afterwards would throw that new ad away.
            loaded.Remove(kind);
            foreach (var what in OnShow)
                Reported?.Invoke(kind, what);
        }
    }
}
