/*
 * Works out the garage's overall rates and shows them at the head of the report, coloured by how
 * far each lags behind the fastest. The static getters turn times from the game data into cars a
 * minute and can be called without a view. Init subscribes to upgrades, boosts and parking through
 * ReportView, then draws once. RefreshBasicUI redraws everything, while a change in a parking
 * space redraws just the parking figure.
 */
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;

namespace Garage.Missions.Report;

/// <summary>How hard pressed one step of a car's way through the garage is.</summary>
public enum ReportLoad
{
    Idle,
    Normal,
    Busy,
}

/// <summary>The head of the report: the cars a minute that arrive, are checked and are served, coloured to show the bottleneck.</summary>
public sealed class ReportBasic : ReportView
{
    public required Image CarRateBg { get; init; }
    public required Image CheckRateBg { get; init; }
    public required Image ServiceRateBg { get; init; }
    public required Image ParkSpaceUsageBg { get; init; }
    public required Label CarRateText { get; init; }
    public required Label CheckRateText { get; init; }
    public required Label ServiceRateText { get; init; }
    public required Label ParkSpaceUsageText { get; init; }
    public required Label ProfitText { get; init; }
    public required Color IdleColor { get; init; }
    public required Color NormalColor { get; init; }
    public required Color BusyColor { get; init; }

    /// <summary>A step is busy when another is much faster.</summary>
    public static ReportLoad LoadOfRate(float rate, float fastest) =>
        fastest > 1.5f * rate ? ReportLoad.Busy
        : fastest > 1.25f * rate ? ReportLoad.Normal
        : ReportLoad.Idle;

    /// <summary>
    /// The limits themselves belong to the lower level: 9 of 10 spaces is Normal and 7 of 10 is
    /// Idle. With no spaces the share is taken as 1, which gives Busy and avoids a division by
    /// zero.
    /// </summary>
    public static ReportLoad LoadOfParking(int used, int total) =>
        (total == 0 ? 1 : (float)used / total) switch
        {
            > 0.9f => ReportLoad.Busy,
            > 0.7f => ReportLoad.Normal,
            _ => ReportLoad.Idle,
        };

    public static float GetCarRate() => PerMinute(Data.GetCarSpawnTime());

    /// <summary>
    /// A speed factor of 2 halves the time and so doubles the rate; without a parking manager the
    /// factor is 1.
    /// </summary>
    public static float GetCheckRate() => PerMinute(Data.GetCarCheckTime() / SpeedOf(Spaces));

    /// <summary>
    /// The average time is for one service, so the rate is divided by the services that a car
    /// takes.
    /// </summary>
    public static float GetServiceRate() => PerMinute(Data.GetGlobalAvgTime(), Economy.ServicesPerCar);

    public static int ParkCount() => Spaces?.parkCount ?? 0;

    public static double GetProfit() =>
        Math.Truncate(GameController.instance.GetGlobalProfitPerSec() * GameConstant.SecondsPerMin);

    public void Init()
    {
        FollowUpgrades(RefreshBasicUI);
        FollowBuffs(RefreshBasicUI);
        FollowParking(RefreshParkUsage);
        RefreshBasicUI();
    }

    public void RefreshBasicUI()
    {
        (float Rate, Label Text, Image Background)[] steps =
        [
            (GetCarRate(), CarRateText, CarRateBg),
            (GetCheckRate(), CheckRateText, CheckRateBg),
            (GetServiceRate(), ServiceRateText, ServiceRateBg),
        ];
        // The fastest step is the yardstick for all three, so the rates must be known before a
        // colour is chosen. With rates of 6, 4.5 and 3, the limits for 4.5 are 5.625 and 6.75,
        // which makes it Normal; 3 is Busy because 6 exceeds 4.5, and the fastest is Idle.
        var fastest = steps.Max(step => step.Rate);
        foreach (var (rate, text, background) in steps)
        {
            text.Text = $"{rate}/min";
            background.Color = ColorOf(LoadOfRate(rate, fastest));
        }
        ProfitText.Text = $"{Digit.Format(GetProfit(), 3)}/min";
        RefreshParkUsage();
    }

    public void RefreshParkUsage()
    {
        var (used, total) = (UsedParkCount(), ParkCount());
        ParkSpaceUsageText.Text = $"{used}/{total}";
        ParkSpaceUsageBg.Color = ColorOf(LoadOfParking(used, total));
    }

    Color ColorOf(ReportLoad load) =>
        load switch
        {
            ReportLoad.Busy => BusyColor,
            ReportLoad.Normal => NormalColor,
            _ => IdleColor,
        };
}
