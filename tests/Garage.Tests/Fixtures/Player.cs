/*
 * Plays the game through clicks on a headless host, and reads balances and offers back from the
 * game's singletons. The before action runs once the host exists but ahead of StartAfterTutorial;
 * the constructor then quiets the yard and waits for a rewarded video. The static members read the
 * current game, not a particular Player.
 */
using Garage.Ads.Buffs;
using Garage.Ads.Buffs.Views;
using Garage.Cars;
using Garage.Content;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Platform.Advertising;
using Garage.Platform.Market;
using Garage.Reactive.Saving;
using Garage.Tools.Play;

namespace Garage.Tests.Fixtures;

/// <summary>A player in a garage that is past its tutorials and has no customers, so that every coin can be accounted for.</summary>
sealed class Player : IDisposable
{
    const double VideoSeconds = 6.5;

    /// <param name="before">Prepares the save.</param>
    public Player(string? folder = null, DateTime? now = null, Action? before = null)
        : this(Start(folder, now, before)) { }

    /// <summary>
    /// Takes over a host that has already been started; disposing of the player disposes of it too.
    /// </summary>
    public Player(HeadlessHost started)
    {
        Host = Yard.Quiet(started);
        Pointer = new(Host);
        Host.RunUntil(ReRur.IsRewardedVideoReady);
    }

    public static AdvertisingBuffMgr Boosts => AdvertisingBuffMgr.instance;
    public static double Coins => GameHelper.CoinBalance();
    public static double Diamonds => GameHelper.DiamondBalance();
    public static IntPersistentProperty Tickets => GameDataManager.instance.advertisementVolumeNum;
    public static List<UIBuffPopup> Offers => Stage.FindAll<UIBuffPopup>().FindAll(view => view.IsOffered);

    public HeadlessHost Host { get; }
    public PointerDriver Pointer { get; }

    public static Player InMarket(int variant, string? folder = null, DateTime? now = null) =>
        new(folder, now, () => CountryABC.Instance.type.Value = variant);

    /// <summary>
    /// The type doubles as the index, so the buffs must stay in the order of the enum's values.
    /// </summary>
    public static AdvertisingBuff Boost(AdvertisingBuffType type) => Boosts.buffs[(int)type];

    public static ItemUpgradeModel Tyres() =>
        GameDataManager.instance.GetItemUpgradeModel(GameDataType.RepairPoint, 1, CarControl.Repair_Tyre)!;

    /// <summary>Cuts the wait for an offer short. Its own condition must still hold.</summary>
    public UIBuffPopup AwaitOffer(AdvertisingBuffType type)
    {
        Boost(type).waitTime = 0;
        Host.RunUntil(() => Offers.Exists(view => view.buffType == type));
        Host.Run(0.6);
        // Single throws if two popups offer the same type at once.
        return Offers.Single(view => view.buffType == type);
    }

    public BuffADConfirmPanel OpenOffer(AdvertisingBuffType type)
    {
        Click(AwaitOffer(type).m_ClickBtn.Node);
        return Pointer.Find<BuffADConfirmPanel>();
    }

    /// <summary>Clicks, and waits for whatever that opens or closes to come to rest.</summary>
    public void Click(string path) => Click(Pointer.Find(path));

    public void Click(Node widget)
    {
        Pointer.Click(widget);
        Host.Run(0.6);
    }

    /// <summary>
    /// The second press names no widget, so it does not look the button up again after the first
    /// click.
    /// </summary>
    public void DoubleClick(string path)
    {
        Pointer.Click(path);
        Pointer.Press();
        Pointer.Release();
        Host.Run(0.6);
    }

    public void Watch(string button)
    {
        Host.RunUntil(ReRur.IsRewardedVideoReady);
        DoubleClick(button);
        // DoubleClick has already run 0.6 seconds, so 7.1 seconds are run after the second
        // release.
        Host.Run(VideoSeconds);
    }

    public void WalkOutOfVideo(string button)
    {
        Click(button);
        Click("SponsorBreak/CloseButton");
        Host.Run(1);
    }

    public void Dispose() => Host.Dispose();

    static HeadlessHost Start(string? folder, DateTime? now, Action? before)
    {
        // A given time is taken as UTC, with a zero offset; null leaves the start time to the
        // host.
        var host = new HeadlessHost(
            GameContent.CreateCatalog(),
            folder,
            start: now is { } start ? new(start, TimeSpan.Zero) : null
        );
        before?.Invoke();
        return host.StartAfterTutorial();
    }
}
