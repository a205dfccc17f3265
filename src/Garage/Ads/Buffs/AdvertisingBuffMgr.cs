/*
 * Counts up the waits of the active boosts in LateUpdate, puts up a bubble when one is due and
 * takes it down when it is ignored. A tap goes through OnBuffClick to a confirm panel, whose
 * answer reaches OnAnswer: a yes launches the boost through BuffStart, a no restarts its wait.
 * Boosts report their start and end back through OnStart and OnComplete. The state of an offer
 * sits in arrays indexed by kind, so the list must follow the enum's order. Repick leaves one
 * boost active in each group that shares a siblingTag. OnStarted must have initialised the boosts
 * before anything is offered or saved.
 */
using Garage.Ads.Buffs.Views;
using Garage.Cars;
using Garage.Core;
using Garage.Events;
using Garage.Game;
using Garage.Game.Boot;
using Garage.Game.Map;
using Garage.Game.Scenery;
using Garage.Missions;
using Garage.Platform.Advertising;
using Garage.Platform.Assets;
using Garage.Reactive.Saving;
using Garage.ServicePoints.Kinds;
using Garage.Store;
using Garage.Tutorial;
using Garage.UI.Panels;

namespace Garage.Ads.Buffs;

/// <summary>Decides when each boost of a garage is offered, withdraws ignored offers, and starts the ones that are taken.</summary>
public sealed class AdvertisingBuffMgr : Singleton<AdvertisingBuffMgr>, IAdvertisingBuff, IUIBuffPopup
{
    public const float allSpeedUp = 5;
    public const float washSpeedUp = 2;
    public const float repairSpeedUp = 2;
    public const float scienceSpeedUp = 2;
    public const float noDustSpeedUp = 2;
    public const float modificationSpeedUp = 2;
    public const float disassemblePeopleSpeedUp = 2;
    public const float disassemblePeopleRotationSpeed = 2;

    public const int MaxPopups = 5;
    const double SecondsBetweenSaves = 1;

    // By kind, since a boost's place in the list is its kind: looked at for each boost every frame, where a dictionary
    // by the boost cost a hash of it for each look.
    readonly float[] m_Waited = new float[(int)AdvertisingBuffType.None];
    /// <summary>
    /// Seconds the bubble has been up. Only meaningful while m_Offered is set for the kind, since
    /// OfferIfDue zeroes it with each new offer.
    /// </summary>
    readonly float[] m_OfferedFor = new float[(int)AdvertisingBuffType.None];
    readonly bool[] m_Offered = new bool[(int)AdvertisingBuffType.None];
    /// <summary>
    /// Equals the number of true entries in m_Offered; OfferIfDue and ClosePopup must change both
    /// together, or the MaxPopups limit drifts.
    /// </summary>
    int m_OfferCount;
    AdvertisingBuff[] m_Each = [];
    ILookup<int, AdvertisingBuff> m_CategoryDict = null!;
    UIBuffPopupMgr? m_PopupMgr;
    AdvertisingBuffType m_CurClickBuff = AdvertisingBuffType.None;
    double lastSaveTime;
    bool _isInitialized;

    public event Action<AdvertisingBuff>? onAdsBuffStart;
    public event Action<AdvertisingBuff>? onAdsBuffEnd;
    public event Action<AdvertisingBuff>? onAdsBuffAppear;
    public event Action<AdvertisingBuff>? onAdsBuffDisappear;
    public event Action<float>? onScienceSpeedChange;

    /// <summary>One of each kind, in the order of <see cref="AdvertisingBuffType"/>.</summary>
    public required IReadOnlyList<AdvertisingBuff> buffs { get; init; }
    public int showBuffPopupCount => m_OfferCount;
    public IntPersistentProperty totalSponsorBuffCount { get; private set; } = null!;
    public float scienceLocalSpeed { get; private set; } = 1;
    public float scienceGlobalSpeed { get; private set; } = 1;

    bool IsOffering => _isInitialized && GuideStateManager.IsFirstTutorialOver;

    protected override void OnCreated()
    {
        // Later uses are null-conditional, so without a popup manager offers are still timed and
        // counted, just with no bubble.
        m_PopupMgr = Stage.Find<UIBuffPopupMgr>(includeInactive: true);
        if (m_PopupMgr is null)
            Log.Error(">>>>>>> UIBuffPopupMgr    Not Found");
        else
            m_PopupMgr.receiver = this;
        totalSponsorBuffCount = new("TotalSponsorBuffCount");
        // A win takes the same route as a tap, so it too is ignored while another boost's panel is
        // open.
        if (BridgeGameDataManager.Exists)
            BridgeGameDataManager.instance.winComplete = () => OnBuffClick(AdvertisingBuffType.BridgingGame, true);
    }

    protected override void OnStarted()
    {
        m_CategoryDict = buffs.ToLookup(buff => buff.siblingTag);
        m_Each = [.. buffs];
        foreach (var buff in buffs)
        {
            // Lookups by kind index the list directly, so a boost of kind 2 found at index 3 would
            // receive another's taps and launches.
            if (buffs[(int)buff.buffType] != buff)
                throw new InvalidOperationException($"The {buff.buffType} boost is out of its place among the boosts.");
            // Must come before Init, which launches a boost that was running when saved; its
            // OnStart report would otherwise reach nobody.
            buff.receiver = this;
            buff.Init();
            ResetWait(buff);
        }
        // Set only after the loop, because Save on a boost uses properties that its Init creates.
        _isInitialized = true;
        foreach (var group in m_CategoryDict)
            Repick(group.Key);
        RebirthManager.instance.OnSceneChange += SaveBuffs;
        EverySnapshot.Write(this, Save);
    }

    protected override void OnDestroyed()
    {
        if (!RebirthManager.HaveBeenDestroyedOrHaveNotInstantiated())
            RebirthManager.instance.OnSceneChange -= SaveBuffs;
    }

    protected override void Update()
    {
        if (!IsOffering)
            return;
        foreach (var buff in m_Each)
        {
            if (buff.Node.ActiveSelf)
                buff.OnUpdate(Time.Delta);
        }
    }

    protected override void LateUpdate()
    {
        if (!IsOffering)
            return;
        // Withdrawing comes before offering, so a place freed here can be used by a later boost in
        // the same pass: 5 offers drop to 4, below MaxPopups. A skipped boost has both its wait
        // and its offer time frozen.
        foreach (var buff in m_Each)
        {
            if (!buff.Node.ActiveSelf || buff.buffType == m_CurClickBuff || IsBridgeOutOfReach(buff))
                continue;
            WithdrawIfIgnored(buff);
            OfferIfDue(buff);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            TrySave();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            TrySave();
    }

    protected override void OnQuit() => TrySave();

    /// <summary>Opens the panel of a boost. With <paramref name="isCloseBtn"/> it has been won, and is granted without payment.</summary>
    public void OnBuffClick(AdvertisingBuffType type, bool isCloseBtn)
    {
        var buff = buffs[(int)type];
        if (buff.isRunning || m_CurClickBuff != AdvertisingBuffType.None)
            return;

        buff.Preproccess();
        // Holds the one open panel: further taps are refused and this boost's timing stands still
        // until OnAnswer sets it back to None.
        m_CurClickBuff = buff.buffType;
        if (type == AdvertisingBuffType.BridgingGame)
            BridgeGameDataManager.instance.LogStep("MiniGame_Brige_Click");
        AudioManager.instance.PlaySound(GameConstant.Sound_PopupOpen);
        Panel
            .Open<BuffADConfirmPanel>(GameConstant.Panel_BuffADConfirm)
            ?.Setup(buff, granted => OnAnswer(buff, granted), isCloseBtn);
        // The offer is taken down at the tap, not at the answer, which frees its place among the
        // popups while the panel is open.
        ResetWait(buff);
        ClosePopup(buff);
    }

    public void BuffStart(AdvertisingBuffType type)
    {
        var buff = buffs[(int)type];
        // Launch raises onAdsBuffStart before it returns. The wait is not zeroed here but was at
        // the tap, and it goes on counting during the run: with a started wait of 120 and a run of
        // 30, about 90 seconds remain afterwards.
        buff.Launch();
        buff.waitTime = buff._startedWaitTime;
    }

    public void OnStart(AdvertisingBuff buff)
    {
        if (UIBuffStatusMgr.instance.IsAlive())
            UIBuffStatusMgr.instance.OnBuffStart(buff);
        onAdsBuffStart?.Invoke(buff);
    }

    public void OnComplete(AdvertisingBuff buff)
    {
        // The boost calls this before its own ResetBuff, so listeners to onAdsBuffEnd still see
        // isRunning as true, with the group already redrawn.
        Repick(buff.siblingTag);
        onAdsBuffEnd?.Invoke(buff);
    }

    public void ScienceSpeedChange(float speed)
    {
        // Needs a ParkingSpaceManager in the garage; a missing one is not handled.
        GarageManager.instance.GetParkManager<ParkingSpaceManager>()!.SpeedUp = scienceLocalSpeed = speed;
        onScienceSpeedChange?.Invoke(scienceLocalSpeed);
    }

    public void ScienceSpeedChangeGlobal(float speed)
    {
        GarageManager.instance.GetParkManager<ParkingSpaceManager>()!.GlobalSpeedUp = scienceGlobalSpeed = speed;
        onScienceSpeedChange?.Invoke(scienceLocalSpeed);
    }

    public T? GetBuff<T>()
        where T : AdvertisingBuff
    {
        for (var i = 0; i < buffs.Count; i++)
        {
            if (buffs[i] is T buff)
                return buff;
        }
        return null;
    }

    public bool IsRemoveAd() => IAPResults.IsPurchased(IAPType.RemoveAD);

    public void Save()
    {
        foreach (var buff in buffs)
            buff.Save();
    }

    /// <summary>
    /// The index is not needed: each boost's save keys were fixed with the scene serial at its
    /// Init.
    /// </summary>
    public void SaveBuffs(int sceneIndex) => Save();

    /// <summary>The names under which the first ten kinds are grouped in reports.</summary>
    public static string GetAnalyzeCategory(AdvertisingBuffType type) =>
        type switch
        {
            AdvertisingBuffType.AccelerateModification => "ModificationSpeedUp",
            AdvertisingBuffType.AccelerateNoDust
            or AdvertisingBuffType.BridgingGame
            or AdvertisingBuffType.SpecialCar => "Unknown",
            _ => UIBuffPopupMgr.GetBuffAnalizeName(type),
        };

    /// <summary>
    /// Without a bridge manager the answer is false, and the boost is treated like the others.
    /// </summary>
    static bool IsBridgeOutOfReach(AdvertisingBuff buff) =>
        buff.buffType == AdvertisingBuffType.BridgingGame
        && BridgeGameDataManager.Exists
        && !BridgeGameDataManager.instance.HasLevelToPlay;

    void WithdrawIfIgnored(AdvertisingBuff buff)
    {
        var kind = (int)buff.buffType;
        // Time is added only while the offer is up, and goes on under the pointer, so an overdue
        // bubble closes on the first frame after the pointer leaves.
        if (!m_Offered[kind] || (m_OfferedFor[kind] += Time.Delta) <= buff.delayCloseTime)
            return;

        // A player who is reaching for it gets it: the offer waits until the pointer leaves.
        if (m_PopupMgr?.IsUnderPointer(buff.buffType) == true)
            return;
        buff.DelayClose();
        ClosePopup(buff);
        ResetWait(buff);
        Repick(buff.siblingTag);
        if (buff.buffType == AdvertisingBuffType.Sponsor)
            SceneItemManager.instance.VipCarLeave();
    }

    void OfferIfDue(AdvertisingBuff buff)
    {
        var kind = (int)buff.buffType;
        // The wait grows even while something else blocks the offer, so a boost that is overdue
        // appears on the first frame that the video, its condition and the popup limit allow.
        var isDue = (m_Waited[kind] += Time.Delta) > buff.waitTime && !buff.isRunning;
        if (!isDue || !(IsRemoveAd() || ReRur.IsRewardedVideoReady()) || m_Offered[kind])
            return;
        if (!buff.CheckCondition() || showBuffPopupCount >= MaxPopups)
            return;

        if (buff.buffType == AdvertisingBuffType.Sponsor)
            SceneItemManager.instance.ShowVipCar();
        m_PopupMgr?.ShowPopup(buff.buffType);
        (m_Offered[kind], m_OfferedFor[kind]) = (true, 0);
        m_OfferCount++;
        onAdsBuffAppear?.Invoke(buff);
    }

    void ClosePopup(AdvertisingBuff buff)
    {
        var kind = (int)buff.buffType;
        // Makes a second call harmless: OnAnswer closes again what OnBuffClick already closed, and
        // the count and the event must change once per offer.
        if (!m_Offered[kind])
            return;
        m_Offered[kind] = false;
        m_OfferCount--;
        m_PopupMgr?.ClosePopup(buff.buffType);
        onAdsBuffDisappear?.Invoke(buff);
    }

    void OnAnswer(AdvertisingBuff buff, bool granted)
    {
        m_CurClickBuff = AdvertisingBuffType.None;
        ClosePopup(buff);
        if (!granted)
        {
            ResetWait(buff);
            Repick(buff.siblingTag);
            return;
        }

        // No redraw follows a grant: the siblings stay inactive until OnComplete picks again.
        BuffStart(buff.buffType);
        if (buff.buffType != AdvertisingBuffType.Sponsor)
            return;
        totalSponsorBuffCount.Value++;
        MissionManager.instance.RecordAdvMission((int)AdvertisingBuffType.Sponsor);
        MissionManager.instance.CheckComplete();
    }

    void ResetWait(AdvertisingBuff buff)
    {
        m_Waited[(int)buff.buffType] = 0;
        buff.waitTime = buff._notStartedWaitTime;
    }

    void Repick(int siblingTag)
    {
        // The draw is random and may pick the same boost again. One that loses its turn keeps its
        // counted wait, say 30 of 120 seconds, and needs the other 90 once it is picked.
        var group = m_CategoryDict[siblingTag].ToList();
        var picked = Rng.Pick(group);
        foreach (var buff in group)
        {
            buff.Node.SetActive(buff == picked);

            // An inactive boost is not looked at again, so its offer would never be withdrawn.
            if (buff != picked)
                ClosePopup(buff);
        }
    }

    void TrySave()
    {
        // Quitting broadcasts focus lost, pause and quit in a row, and each leads here; the limit
        // turns them into one write. Scene changes call Save directly and are not limited.
        if (Time.Real - lastSaveTime <= SecondsBetweenSaves)
            return;
        lastSaveTime = Time.Real;
        if (_isInitialized)
            Save();
    }
}
