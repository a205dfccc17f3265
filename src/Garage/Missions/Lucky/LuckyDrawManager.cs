using Garage.Core;
using Garage.Missions.Login;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.UI.Rewards;

namespace Garage.Missions.Lucky;

/// <summary>A prize of the lucky wheel: a reward and its weight among the others.</summary>
public sealed class LuckyPrize : ClaimableReward
{
    public required float chance { get; init; }
}

/// <summary>
/// The lucky wheel's prizes and its cool-down: a free spin waits half an hour after the last, counted while the game
/// runs and over the time away. A spin for a video leaves the cool-down alone.
/// </summary>
public sealed class LuckyDrawManager : BaseManager<LuckyDrawManager>
{
    public const string CooldownKey = "LuckyDrawCooldown";
    const float SaveEverySeconds = 1;

    public IReadOnlyList<LuckyPrize> luckyPrizes { get; init; } = [];
    public int luckyDrawCooldownSeconds { get; init; } = 1800;

    public float[] chances { get; private set; } = [];
    public TimeSpanPersistentProperty luckyDrawCooldownTime { get; private set; } = null!;
    public BoolObservableProperty luckyDrawCooldown { get; private set; } = null!;

    /// <summary>The cool-down left; saved once a second and on the way out, not every frame.</summary>
    public TimeSpan CooldownLeft { get; private set; }

    float sinceSaved;

    /// <summary>
    /// The index whose stretch of the weights laid end to end holds <paramref name="roll"/>; a roll at the very end takes
    /// the last prize with a weight. -1 when no prize has one.
    /// </summary>
    public static int Pick(IReadOnlyList<float> weights, float roll)
    {
        var (reached, last) = (0f, -1);
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0)
                continue;
            last = i;
            reached += weights[i];
            if (roll < reached)
                return i;
        }
        return last;
    }

    public int LuckyDraw(bool resetCooldown)
    {
        if (resetCooldown)
        {
            CooldownLeft = TimeSpan.FromSeconds(luckyDrawCooldownSeconds);
            luckyDrawCooldown.Value = false;
            Save();
        }
        var total = 0f;
        foreach (var chance in chances)
            total += Math.Max(0, chance);
        return Pick(chances, total > 0 ? Rng.Range(0f, total) : 0);
    }

    public void UpdateCooldownTime(TimeSpan elapsed)
    {
        if (CooldownLeft <= TimeSpan.Zero)
            return;
        CooldownLeft -= elapsed;
        if (CooldownLeft > TimeSpan.Zero)
            return;
        CooldownLeft = TimeSpan.Zero;
        luckyDrawCooldown.Value = true;
        Save();
    }

    protected override void Initialize()
    {
        luckyDrawCooldownTime = new("LuckyDrawCooldownTime");
        CooldownLeft = luckyDrawCooldownTime.Value;
        luckyDrawCooldown = new(CooldownLeft <= TimeSpan.Zero, CooldownKey, global: true);
        chances = [.. luckyPrizes.Select(prize => prize.chance)];
        var clock = OfflineTimeManager.instance;
        UpdateCooldownTime(clock.offlineTime.Value);
        clock.offlineTime.AddObserver(UpdateCooldownTime, this);
    }

    protected override void Update()
    {
        if (CooldownLeft <= TimeSpan.Zero)
            return;
        UpdateCooldownTime(TimeSpan.FromSeconds(Time.RealDelta));
        sinceSaved += Time.RealDelta;
        if (sinceSaved < SaveEverySeconds)
            return;
        Save();
    }

    protected override void OnPause(bool paused) => Save();

    protected override void OnQuit() => Save();

    void Save()
    {
        sinceSaved = 0;
        luckyDrawCooldownTime.Value = CooldownLeft;
    }
}
