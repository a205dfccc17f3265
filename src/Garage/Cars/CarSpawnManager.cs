/*
 * Runs a looping timer that takes a customer from the car pool each round, counts it and announces
 * it by event. The wait is the time bought with advertising, cut by a running campaign; when
 * either changes, the result goes through RefreshTimer, which keeps the timer and the countdown on
 * the notice in step. OnStarted creates the timer paused, and CarReadyEvent resumes it only if the
 * guide is complete. Cars asked for by id are counted in the same way but do not raise
 * onCarSpawned.
 */
using Garage.Ads.Income;
using Garage.Core;
using Garage.Core.Timers;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Tables;
using Garage.Platform.Market;
using Garage.UI.World;

namespace Garage.Cars;

/// <summary>
/// Brings a customer each time its timer comes round. Below it stand the board "NextCarNotice" and an emitter that
/// greets an upgrade of the advertising.
/// </summary>
public sealed class CarSpawnManager : Singleton<CarSpawnManager>
{
    public const int TutorialCarId = 1003;

    const float SpecialCarSnapTime = 15;
    const float FollowForever = 1.7014117e38f;
    const int ExpertMarket = 2;

    // A campaign may bring customers faster, but never all at once.
    const int MostPromoEffect = 90;

    Timer? m_SpawnTimer;
    /// <summary>
    /// In percent, and clamped to 0 to 90 when it is read: with a bought time of 10, an effect of
    /// 30 gives 7, while 150 gives 1 instead of a negative time.
    /// </summary>
    int runningPromoEffect;
    bool m_FirstSpawn = true;

    public event Action<CarControl>? onCarSpawned;
    public event Action<CarControl>? onSpeCarSpawned;

    public Node? VipBillboard { get; init; }
    public float defaultCarMoveSpeed { get; init; } = 10;
    public float spawnInterval { get; init; } = 10;

    /// <summary>The customers that are in the garage now.</summary>
    public List<CarControl> cars { get; } = [];

    public int SpawnCount { get; private set; }
    public float CurrentSpawnTime { get; private set; }

    /// <summary>The chance, from 0 to 1, that the timer brings a luxury car.</summary>
    public float m_SpecificProbability { get; set; }

    public NextCarNotice Notice => field ??= Node.Find("NextCarNotice")!.Require<NextCarNotice>();

    ParticleEmitter? m_UpgradeParticle => field ??= Node.GetInChildren<ParticleEmitter>();

    public void SpawnCar()
    {
        // When the pool has no car, Count passes the null on, so the round ends with nothing
        // counted and no event.
        if (Count(TakeNextCar()) is { } car)
            onCarSpawned?.Invoke(car);
    }

    /// <summary>A customer that joins no line: the caller places it.</summary>
    public CarControl? GetCar(int id, bool fake) =>
        Count(CarPoolManager.instance.GetCar(id, defaultCarMoveSpeed, fake));

    /// <summary>Brings a car that skips the line, with the camera on it.</summary>
    public void CreateSpeCar(int id)
    {
        if (GetCar(id, fake: false) is not { } car)
            return;
        // Set before the event below, so that its listeners already see a special car.
        car.isSpe = true;
        CameraMoverAndZoomer.instance.FollowTarget(car.Node, SpecialCarSnapTime, FollowForever, false);
        onSpeCarSpawned?.Invoke(car);
    }

    public void Pause() => m_SpawnTimer?.Pause();

    public void Resume() => m_SpawnTimer?.Resume();

    public void SkipCurrentTimerLoop() => m_SpawnTimer?.SkipCurrentLoop();

    public void SetSpecificCarProbability(float probability) => m_SpecificProbability = probability;

    /// <summary>
    /// The effect is a fraction here, unlike the campaign's percentage: with an interval of 10, 0.3
    /// gives 7.
    /// </summary>
    public float CalcSpawnTime(float effect) => (1 - effect) * spawnInterval;

    /// <summary>The time between customers now: what the advertising bought, shortened while a campaign runs.</summary>
    public float GetLiveSpawnTime() =>
        GameDataManager.instance.GetCarSpawnTime() * (1 - Math.Clamp(runningPromoEffect, 0, MostPromoEffect) / 100f);

    public void PromoStart(int promoIndex)
    {
        // An index without a campaign counts as no effect, which leaves the bought time whole.
        runningPromoEffect = PromoManager.instance.GetPromoBy(promoIndex)?.effect ?? 0;
        RefreshTimer(GetLiveSpawnTime());
    }

    public void PromoEnd(int promoIndex)
    {
        runningPromoEffect = 0;
        RefreshTimer(GetLiveSpawnTime());
    }

    /// <summary>The index of any row of the car table.</summary>
    public static int GetRandomCarType() => Rng.Range(0, CarPoolManager.instance.TotalCarCount);

    /// <summary>
    /// Both values must change together, since RefreshNotice counts down from CurrentSpawnTime and
    /// not from the timer's own duration. Before OnStarted there is no timer, and only the stored
    /// time changes.
    /// </summary>
    public void RefreshTimer(float newTime)
    {
        CurrentSpawnTime = newTime;
        m_SpawnTimer?.duration = newTime;
    }

    protected override void OnStarted()
    {
        GameDataManager.instance.onUpgrade += OnUpgrade;
        if (PromoManager.instance is var promos && promos.IsAlive())
        {
            promos.onPromoStart += PromoStart;
            promos.onPromoEnd += PromoEnd;
            // A campaign that was already running sent its start event before this subscription,
            // so its effect is read here, ahead of the first GetLiveSpawnTime.
            runningPromoEffect = promos.GetActivityPromo()?.effect ?? 0;
        }
        CurrentSpawnTime = GetLiveSpawnTime();
        m_SpawnTimer = Timer.Register(
            CurrentSpawnTime,
            SpawnCar,
            RefreshNotice,
            isLooped: true,
            autoDestroyOwner: this
        );
        // Held until CarReadyEvent or another caller resumes it, so that no round asks the pool
        // for a car too early.
        m_SpawnTimer.Pause();
        RefreshNotice(0);

        Messages.Listen(GameConstant.Event_CarPoolManager_CarReady, CarReadyEvent);
        if (CountryABC.Instance.type.Value == ExpertMarket)
            VipBillboard?.SetActive(MarketExpertManager.instance.VipAdUnlock);
    }

    CarControl? TakeNextCar()
    {
        var pool = CarPoolManager.instance;
        if (m_FirstSpawn && !GameController.instance.AllGuideComplete())
        {
            // Spent before the pool is asked, so the tutorial car is tried just once, even if the
            // pool returns null.
            m_FirstSpawn = false;
            return pool.GetCar(TutorialCarId, defaultCarMoveSpeed, fake: false);
        }

        // With a probability of 0.2, a draw of 0.15 brings a luxury car and a draw of 0.2 an
        // ordinary one.
        return Rng.Value < m_SpecificProbability
            ? pool.GetRandomSpecificCar(defaultCarMoveSpeed, fake: false)
            : pool.GetRandomCar(defaultCarMoveSpeed, fake: false, limit: true);
    }

    CarControl? Count(CarControl? car)
    {
        if (car is null)
            return null;
        SpawnCount++;
        // Fake cars raise SpawnCount but stay out of the list of customers.
        if (!car.IsFakeCar)
            cars.Add(car);
        return car;
    }

    void CarReadyEvent()
    {
        if (GameController.instance.AllGuideComplete())
            Resume();
    }

    /// <summary>
    /// Rounds down to whole seconds: 10 less 3.4 shows 6. The floor of 0 matters when the wait is
    /// shortened in mid-round, as 7 less 8 would otherwise show -1.
    /// </summary>
    void RefreshNotice(float elapsed) => Notice.SetTime((int)MathF.Floor(MathF.Max(0, CurrentSpawnTime - elapsed)));

    void OnUpgrade(BaseModel model)
    {
        // Other upgrades leave the wait as it is, so they neither touch the timer nor play the
        // emitter.
        if (
            model is not ItemUpgradeModel { datType: GameDataType.AdRateConfig, upgradeType: UpgradeType.CarSpawnSpeed }
        )
            return;
        RefreshTimer(GetLiveSpawnTime());
        m_UpgradeParticle?.Play();
    }
}
