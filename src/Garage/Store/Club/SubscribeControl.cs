/*
 * Holds the saved subscription flag and drives the SubscribeSubBase components found under its own
 * node. Initialize gathers them and hooks the scene events, which keep _SceneLoaded up to date;
 * starts and stops run as routines that wait for that flag before they touch a benefit. Market
 * variant C takes a shorter path: no button or offer is handled, and Unlock decides which benefits
 * may start.
 */
using Garage.Core;
using Garage.Game.Loading;
using Garage.Platform.Downloads;
using Garage.Platform.Market;
using Garage.Reactive.Saving;
using Garage.Tutorial;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Store.Club;

/// <summary>
/// The garage club, a subscription. It keeps the flag, starts its benefits after every scene load while it holds, and
/// says when the HUD's button shows and when the offer comes up by itself.
/// </summary>
public sealed class SubscribeControl : BaseManager<SubscribeControl>, ISubscribeControl
{
    public const string PanelName = "SubscribePanel";
    const string OfflinePanel = "OfflineProfitPanel";
    /// <summary>
    /// This and LuxuryCars are positions in subscribes, which follows the order of the components
    /// under the node. Reordering those would make Unlock reach a different benefit.
    /// </summary>
    const int Drone = 1;
    const int LuxuryCars = 3;

    BoolPersistentProperty hasSubscribed = null!;
    List<ISubscribe> subscribes = [];
    bool _SceneLoaded;
    /// <summary>
    /// Set once by AwaitDownload and not cleared by later scene loads, unlike _SceneLoaded.
    /// </summary>
    bool _DownloadComplete;

    public string _DownloadGroupName { get; init; } = "specificCar";
    public string _IapId { get; init; } = "sub1";

    public bool HasSubscribed => hasSubscribed.Value;
    public IReadOnlyList<ISubscribe> Subscribes => subscribes;

    public void SubscribeStart()
    {
        // The flag changes at once and the benefits follow later. The daily gift needs this order,
        // since it checks HasSubscribed when it starts.
        hasSubscribed.Value = true;
        StartRoutine(WhenSceneLoaded(start: true));
    }

    public void SubscribeStop()
    {
        hasSubscribed.Value = false;
        StartRoutine(WhenSceneLoaded(start: false));
    }

    /// <summary>Starts the benefits without touching the flag.</summary>
    public void _SubscribeStart() => StartRoutine(WhenSceneLoaded(start: true));

    public void StartUVA(bool start) => Unlock(Drone, "无人机已解锁", start);

    public void StartSpecificCar(bool start) => Unlock(LuxuryCars, "豪车已解锁", start);

    protected override void Initialize()
    {
        base.Initialize();
        hasSubscribed = new("HasSubscribed");
        // Inactive components count too, so the positions used by Unlock do not depend on what is
        // switched on.
        subscribes = [.. Node.GetAllInChildren<SubscribeSubBase>(includeInactive: true)];
        foreach (var benefit in subscribes)
            benefit.Init(this);
        GameConfig.instance.onPrepareToLoadScene += OnScenePrepareToLoad;
        GameConfig.instance.onSceneLoadComplete += OnSceneLoadComplete;
        StartRoutine(AwaitDownload());
    }

    void OnScenePrepareToLoad(int sceneSerial) => _SceneLoaded = false;

    void OnSceneLoadComplete()
    {
        _SceneLoaded = true;
        // Without a live home page nothing starts from here, not even for a subscriber.
        if (!HomePage.instance.IsAlive())
            return;
        var button = HomePage.instance.subscribeButton;
        if (CountryABC.Instance.IsC)
        {
            // Called without looking at HasSubscribed, because WhenSceneLoaded lets only unlocked
            // benefits through in this variant.
            _SubscribeStart();
            return;
        }
        if (HasSubscribed)
        {
            _SubscribeStart();
            button.Show(true);
            return;
        }
        if (Panel.IsOpened(OfflinePanel))
            StartRoutine(OfferAfterOfflinePanel());
        StartRoutine(ShowButtonWhenReady(button));
    }

    void Unlock(int place, string note, bool start)
    {
        Log.Info(note);
        // A position past the end gives null and ends here, after the note has been logged. With
        // start false, the benefit waits for the next general start.
        if (subscribes.ElementAtOrDefault(place) is not SubscribeSubBase benefit)
            return;
        benefit.unlock = true;
        if (start)
            benefit.OnStart();
    }

    /// <summary>
    /// A purchase made during a load is held until the load completes.
    /// </summary>
    IEnumerator<Wait> WhenSceneLoaded(bool start)
    {
        yield return Wait.Frame;
        while (!_SceneLoaded)
            yield return Wait.Frame;
        var isC = CountryABC.Instance.IsC;
        // Stopping reaches every benefit, even one still locked in variant C; only starting is
        // filtered.
        foreach (var benefit in subscribes)
            if (!start)
                benefit.OnStop();
            else if (!isC || benefit is SubscribeSubBase { unlock: true })
                benefit.OnStart();
    }

    IEnumerator<Wait> AwaitDownload()
    {
        while (!DownloadManager.HasDownloadCompleted(_DownloadGroupName))
            yield return Wait.Frame;
        _DownloadComplete = true;
    }

    // The player may leave for another garage while the offline panel is open, and the panels go with the scene. A guide
    // that has begun meanwhile goes first: the offer would cover what it points at.
    IEnumerator<Wait> OfferAfterOfflinePanel()
    {
        while (PanelController.instance.IsAlive() && (Panel.IsOpened(OfflinePanel) || IsGuiding))
            yield return Wait.Frame;
        // Everything is asked again, since the player may have subscribed or left the scene during
        // the wait.
        if (PanelController.instance.IsAlive() && !CountryABC.Instance.IsC && !HasSubscribed)
            Panel.Open(PanelName);
    }

    static bool IsGuiding => GuideManager.instance.IsAlive() && GuideManager.instance.InProcessing();

    IEnumerator<Wait> ShowButtonWhenReady(HudButton button)
    {
        button.Show(false);
        while (!_DownloadComplete || !GuideStateManager.instance.GuideCardFinish.Value)
        {
            yield return Wait.Frame;
            // The button can go with its scene during the wait, so it is checked after each frame
            // and before it is next touched.
            if (!button.IsAlive())
                yield break;
        }
        button.Show(true);
    }
}
