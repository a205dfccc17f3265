/*
 * Keeps the player's saved balances, scores and flags, and reports their changes to analytics.
 * Initialize opens the properties and fills the two dictionaries, so it has to run before other
 * members are used. Gains pass through Add and costs through Take, whether the balance was found
 * by name, by garage serial or as a property here. Take either pays in full or leaves the balance
 * alone and returns a negative code. Update copies the readiness of adverts into observable flags.
 */
using Garage.Core;
using Garage.Platform.Advertising;
using Garage.Platform.Analytics;
using Garage.Platform.Native;
using Garage.Platform.Social;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Game.Wallet;

/// <summary>The coins that a garage's purse starts with.</summary>
public sealed record SceneConsumeConfig(int serial, double defaultValue);

/// <summary>The car parts that a garage's stock starts with.</summary>
public sealed record SceneCarPartConfig(int serial, double defaultValue);

/// <summary>The player's money and basic flags: a coin purse for each garage, and diamonds for them all.</summary>
public sealed class DataManager : BaseManager<DataManager>
{
    /// <summary>
    /// Stands in the place of a new balance. A purse spent to the last coin returns 0, so success
    /// is 0 or more.
    /// </summary>
    public const int TooLow = -1;
    public const int NotRegistered = -2;

    const string CarPartPrefix = "WAREHOUSE_BOXPARTS_NUM_";
    /// <summary>
    /// What a balance gets when its saved value turns out to be NaN.
    /// </summary>
    const double BalanceAfterDamage = 1_000_000;

    /// <summary>
    /// Keyed by the garage's serial, with an entry for each serial in consumeConfigs.
    /// </summary>
    readonly Dictionary<int, DoublePersistentProperty> m_CoinDict = [];
    readonly Dictionary<int, DoublePersistentProperty> m_CarPartDict = [];

    /// <summary>
    /// Wipes the saved preferences at each start while it is set, so no progress survives a
    /// restart.
    /// </summary>
    public bool clearPrefs { get; init; }

    // When 0 or more, these overwrite the balance at every start.
    public int testICoins { get; init; } = -1;
    /// <summary>
    /// Goes into each garage's purse as well as dCoins; the stocks of car parts have no such
    /// override.
    /// </summary>
    public double testDCoins { get; init; } = -1;
    public int testDiamonds { get; init; } = -1;

    public int initICoins { get; init; }
    public double initDCoins { get; init; }
    public int initDiamonds { get; init; }
    public IReadOnlyList<SceneConsumeConfig> consumeConfigs { get; init; } = [];
    public IReadOnlyList<SceneCarPartConfig> carPartConfigs { get; init; } = [];
    public IReadOnlyList<Color> rarityColors { get; init; } = [];

    public BoolPersistentProperty noAds { get; private set; } = null!;
    public BoolPersistentProperty vibrateOn { get; private set; } = null!;
    public IntPersistentProperty playTimes { get; private set; } = null!;
    public IntPersistentProperty iCoins { get; private set; } = null!;

    /// <summary>A purse apart from the garages', which play never fills. For the garage's own, see <see cref="GameHelper"/>.</summary>
    public DoublePersistentProperty dCoins { get; private set; } = null!;

    public IntPersistentProperty diamonds { get; private set; } = null!;
    public IntPersistentProperty score { get; private set; } = null!;
    public IntPersistentProperty bestScore { get; private set; } = null!;
    public BoolObservableProperty interstitialReady { get; private set; } = null!;
    public BoolObservableProperty rewardedVideoReady { get; private set; } = null!;
    public BoolPersistentProperty isAgreePrivacy { get; private set; } = null!;

    /// <summary>
    /// An unknown name is passed over in silence, with nothing added or reported.
    /// </summary>
    public void Earn(string name, int count, string from = "")
    {
        if (ObservableProperty<int>.GetGlobal(name) is { } balance)
            Add(balance, count, from);
    }

    /// <returns>The new balance, or -1 when no purse has that name.</returns>
    public double Earn(string name, double count, string from = "") =>
        ObservableProperty<double>.GetGlobal(name) is { } balance ? Add(balance, count, from) : -1;

    /// <returns>The new balance, <see cref="TooLow"/> or <see cref="NotRegistered"/>.</returns>
    public int Spend(string name, int count, string to = "") =>
        Take(ObservableProperty<int>.GetGlobal(name), count, to);

    /// <returns>The new balance, <see cref="TooLow"/> or <see cref="NotRegistered"/>.</returns>
    public double Spend(string name, double count, string to = "") =>
        Take(ObservableProperty<double>.GetGlobal(name), count, to);

    /// <summary>
    /// An unknown name gives null, and a comparison with null is false, so it counts as not
    /// affordable. A balance equal to the count is enough.
    /// </summary>
    public bool BalanceCheck(string name, double count) => count <= ObservableProperty<double>.GetGlobal(name)?.Value;

    public double CoinBalance(string name) => ObservableProperty<double>.GetValue(name);

    public int GainDiamonds(int count, string from = "") => Add(diamonds, count, from);

    public int CostDiamonds(int count, string to = "") => Take(diamonds, count, to);

    public double GainCoins(double count, string from = "") => Add(dCoins, count, from);

    public double CostCoins(double count, string to = "") => Take(dCoins, count, to);

    public int EarnCoins(int count, string from = "") => Add(iCoins, count, from);

    public int SpendCoins(int count, string to = "") => Take(iCoins, count, to);

    /// <summary>
    /// Null, with an error logged, for a serial that has no config.
    /// </summary>
    public DoublePersistentProperty? GetCoinPersistent(int serial) => OfScene(m_CoinDict, serial);

    public DoublePersistentProperty? GetCarPartPersistent(int serial) => OfScene(m_CarPartDict, serial);

    /// <summary>
    /// When two configs share a serial the last one counts, just as Initialize keeps the last purse
    /// it opened. A missing config gives null rather than 0, so Reset can tell it from a purse that
    /// starts empty.
    /// </summary>
    public void ResetCoinPersistent(int serial) =>
        Reset(m_CoinDict, serial, consumeConfigs.LastOrDefault(purse => purse.serial == serial)?.defaultValue);

    public void ResetCarPartPersistent(int serial) =>
        Reset(m_CarPartDict, serial, carPartConfigs.LastOrDefault(stock => stock.serial == serial)?.defaultValue);

    public bool GainScore(int points) => UpdateScore(score.Value + points);

    /// <summary>
    /// Judges the current score again. Once that score has been recorded as the best, this returns
    /// false.
    /// </summary>
    public bool UpdateScore() => UpdateScore(score.Value);

    /// <returns>Whether it is a new best.</returns>
    public bool UpdateScore(int newScore)
    {
        score.Value = newScore;
        // Posted for each update, while the social report below is kept for a new best.
        VaRuvadorur.PostScore(newScore);
        // A tie is no record: with a best of 100, a score of 100 returns false and 101 is saved
        // and reported.
        if (newScore <= bestScore.Value)
            return false;
        bestScore.Value = newScore;
        SocialManager.instance.ReportScore(newScore);
        return true;
    }

    public void Vibrate()
    {
        if (vibrateOn.Value)
            RyVibrate.VibrateFeedback();
    }

    protected override void Initialize()
    {
        // Has to come before the properties are opened, or they would take up the old saved
        // values.
        if (clearPrefs)
            RyPrefs.DeleteAll();

        noAds = new("NoAds", false, true);
        vibrateOn = new("VibrateOn");
        playTimes = new("PlayTimes");
        // Goes up once per start, so it counts launches.
        playTimes.Value++;
        iCoins = new("ICoins", initICoins, true);
        OverwriteForTest(iCoins, testICoins);
        dCoins = new(GameHelper.COIN, initDCoins, true);
        OverwriteForTest(dCoins, testDCoins);
        diamonds = new(GameHelper.DIAMOND, initDiamonds, true);
        OverwriteForTest(diamonds, testDiamonds);
        score = new("Score", 0, true);
        bestScore = new("BestScore", 0, true);
        interstitialReady = new(false, "InterstitialReady", true);
        rewardedVideoReady = new(false, "RewardedVideoReady", true);
        isAgreePrivacy = new("isAgreePrivacy", false, true);

        // Each purse is named by the coin name with the serial after it, which keeps it apart from
        // dCoins, whose name has no number.
        foreach (var (serial, coins) in consumeConfigs)
        {
            m_CoinDict[serial] = OpenBalance(GameHelper.COIN + serial, coins);
            // Runs after OpenBalance has dealt with NaN, so a test amount has the last word.
            OverwriteForTest(m_CoinDict[serial], testDCoins);
        }
        foreach (var (serial, parts) in carPartConfigs)
            m_CarPartDict[serial] = OpenBalance(CarPartPrefix + serial, parts);
    }

    protected override void Update()
    {
        // Polled each frame, so that others can observe the flags instead of asking the advert
        // service themselves.
        interstitialReady.Value = ReRur.IsInterstitialReady();
        rewardedVideoReady.Value = ReRur.IsRewardedVideoReady();
    }

    static DoublePersistentProperty OpenBalance(string name, double initial)
    {
        var balance = new DoublePersistentProperty(name, initial, true);
        // NaN has to be caught on opening: sums with it stay NaN, and since NaN < count is false,
        // Take would refuse no purchase.
        if (double.IsNaN(balance.Value))
        {
            Log.Error("从 NaN 恢复");
            balance.Value = BalanceAfterDamage;
        }
        return balance;
    }

    static void OverwriteForTest<T>(ObservableProperty<T> balance, T amount)
        where T : INumber<T>
    {
        // The default of -1 leaves the balance alone, while 0 is a real amount and empties it.
        if (amount >= T.Zero)
            balance.Value = amount;
    }

    /// <summary>
    /// Shared by whole and fractional balances. The gain is reported as a double under the
    /// balance's own name, whichever method it came through.
    /// </summary>
    static T Add<T>(ObservableProperty<T> balance, T count, string from)
        where T : INumber<T>
    {
        balance.Value += count;
        VaRuvadorur.Earn(balance.Name, double.CreateChecked(count), from);
        return balance.Value;
    }

    static T Take<T>(ObservableProperty<T>? balance, T count, string to)
        where T : INumber<T>
    {
        // Spending by name passes the lookup's result straight in, so an unknown name ends here as
        // -2 in the balance's own number type.
        if (balance is null)
            return T.CreateChecked(NotRegistered);
        // With 50 in the purse, a cost of 50 passes and returns 0; a cost of 51 returns -1, takes
        // nothing and reports nothing.
        if (balance.Value < count)
            return T.CreateChecked(TooLow);
        balance.Value -= count;
        VaRuvadorur.Spend(balance.Name, double.CreateChecked(count), to);
        return balance.Value;
    }

    static DoublePersistentProperty? OfScene(Dictionary<int, DoublePersistentProperty> balances, int serial)
    {
        if (!balances.TryGetValue(serial, out var balance))
            Log.Error($"Can't find persistent property by scene serial({serial})");
        return balance;
    }

    static void Reset(Dictionary<int, DoublePersistentProperty> balances, int serial, double? initial)
    {
        // A serial with a config also has a dictionary entry once Initialize has run, so the
        // lookup below finds it.
        if (initial is null)
            Log.Error($"Scene serial error ~  your input is {serial}");
        else
            balances[serial].Value = initial.Value;
    }
}
