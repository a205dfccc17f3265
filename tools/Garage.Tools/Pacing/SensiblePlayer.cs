/*
 * Plays one garage a turn at a time for Playthrough, which makes a new player with its own gauge
 * and stores at each visit. A turn lets the game run, notes the earnings in the gauge, and then
 * either follows a running guide or acts on its own. The adviser holds the same gauge, so the
 * turn's earnings are noted before it chooses.
 */
using Garage.Engine.Hosting;
using Garage.Engine.Scripting;
using Garage.Engine.Scripting.Windows;
using Garage.Game;
using Garage.Game.Data;
using Garage.Missions;
using Garage.ServicePoints;
using Garage.ServicePoints.SideStores;
using Garage.ServicePoints.Unlocking;
using Garage.Tools.Play;
using Garage.UI.Indicators;
using Garage.UI.Panels;

namespace Garage.Tools.Pacing;

/// <summary>
/// Plays on from the first tutorial without a video or a purchase in the shop: buys what the <see cref="Adviser"/>
/// picks, claims missions, empties full tills, and now and then hurries the inspector.
/// </summary>
public sealed class SensiblePlayer(HeadlessHost host, FlowGauge gauge, IReadOnlyList<SubStore> stores)
{
    const double SecondsPerTurn = 1;
    const double GuidedFrame = 1.0 / 30;
    const double SecondsBetweenHurries = 45;
    const int TapsPerHurry = 5;

    readonly Adviser adviser = new(gauge, stores);
    readonly TutorialPlayer pupil = new(host);
    readonly ScriptFunction buyLevel = (ScriptFunction)
        ApplicationContext.Current.Find<LuaSandbox>()!.Instantiate("UI/Upgrade/Purchase")["buy"]!;
    double nextHurry;

    public event Action<MissionModel>? Claimed;

    public bool CanAffordAnything => GameHelper.CoinBalanceCheck(adviser.LowestPrice);

    static double CoinsEarned => MissionManager.instance.mRecordCoin.Value;

    /// <summary>Watches for a second, then acts. At most one thing is bought.</summary>
    public void TakeTurn(double frameSeconds)
    {
        // Read before the run, so that the gauge gets differences: a record going from 1000 to
        // 1250 coins notes 250.
        var (began, earned) = (Time.Real, CoinsEarned);
        // Set anew on each turn, because a guided turn leaves the shorter frame behind.
        host.FrameSeconds = frameSeconds;
        host.Run(SecondsPerTurn);
        gauge.Note(Time.Real - began, CoinsEarned - earned);

        // While a guide runs, the turn ends with it, and nothing is claimed, collected or bought
        // outside it.
        if (TutorialPlayer.IsBeingGuided)
        {
            host.FrameSeconds = GuidedFrame;
            pupil.PlayRunningGuide();
            return;
        }
        Panel.top?.Close();
        ClaimMission();
        foreach (var store in stores.Where(store => store.ProfitFilled))
            store.CollectProfit(callBack: true);
        HurryInspector();
        if (adviser.Choose() is { } ware)
            TryToBuy(ware);
    }

    void ClaimMission()
    {
        var missions = MissionManager.instance;
        // Claims at most one mission a turn, and raises the event only if the claim succeeded, so
        // listeners count no failed ones.
        if (missions.activeMissions.Find(missions.ConditionSatisfy) is { } met && missions.Claim(met))
            Claimed?.Invoke(met);
    }

    void HurryInspector()
    {
        if (Time.Real < nextHurry)
            return;
        // Without a ring the next time stays unset, so the search is repeated on the next turn
        // instead of 45 seconds later.
        if (Stage.FindAll<CountdownCircle>().FirstOrDefault(ring => ring is not FakeCountdownCircle) is not { } ring)
            return;
        nextHurry = Time.Real + SecondsBetweenHurries;
        for (var tap = 0; tap < TapsPerHurry; tap++)
            ring.btn.Click();
    }

    void TryToBuy(BaseModel ware)
    {
        if (ware is not BuildModel area)
        {
            buyLevel.Call(ware);
            return;
        }
        // The balance is checked first, so no panel is opened for an area that costs too much.
        if (
            !GameHelper.CoinBalanceCheck(area.cost)
            || Panel.Open<ParkUnlockPanel>(nameof(ParkUnlockPanel)) is not { } panel
        )
            return;
        if (ParkKind.BuiltBy(area.datType) is { } spots)
            panel.SetParkInfo(spots.Service, area.count);
        else
            panel.SetStoreInfo(area.datType, area.count);
        // The click comes last, since the panel must first be told which area it is for.
        panel.CostBtn.Click();
    }
}
