using Garage.Game;

namespace Garage.Platform.Languages;

/// <summary>
/// How the game puts a length of time to the player: whole seconds, then minutes and seconds, then hours and minutes.
/// A countdown's clock face is another thing, and keeps its own form.
/// </summary>
public static class DurationText
{
    public static string Of(double seconds)
    {
        // Rounded, but a time that is there never reads as none.
        var whole = double.IsFinite(seconds) && seconds > 0 ? Math.Max(1, (long)Math.Round(seconds)) : 0;
        if (whole < GameConstant.SecondsPerMin)
            return Localization.Format("Upgrade_Seconds", whole);
        if (whole < GameConstant.SecondsPerHour)
            return Localization.Format(
                "DoubleIncomeAdsTime2",
                whole / GameConstant.SecondsPerMin,
                whole % GameConstant.SecondsPerMin
            );
        return Localization.Format(
            "DoubleIncomeAdsTime",
            whole / GameConstant.SecondsPerHour,
            whole % GameConstant.SecondsPerHour / GameConstant.SecondsPerMin
        );
    }
}
