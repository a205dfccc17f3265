/*
 * Turns each thing the player does into calls on up to two receivers. The LogEvent overloads send
 * a colon-separated identifier to the analytics service and a named event with one parameter to
 * the social network; the screen, button, score and achievement methods are built on them or
 * follow the same pattern. Currency, progression and purchase events go to the analytics service
 * alone. Social events pass through the dictionary overload of SocialLogEvent, which drops them
 * while the network is not initialized.
 */
using System.Globalization;

namespace Garage.Platform.Analytics;

/// <summary>The analytics facade: reports what the player does to the analytics service and the social network.</summary>
public sealed class VaRuvadorur : AppEventNames
{
    const string LevelParameter = "fb_level";

    /// <summary>
    /// No instance is ever made. The class is not static because a static class could not derive
    /// from AppEventNames, whose constants are used here by their bare names.
    /// </summary>
    VaRuvadorur() { }

    /// <summary>
    /// Read anew at each use, so a service that is replaced takes effect with the next event.
    /// </summary>
    static IAnalyticsService Service => PlatformServices.Analytics;

    static string CurrentScene => Stage.ActiveScene.Name;

    public static void LogEvent(string? name) => SocialLogEvent(name, "", "");

    public static void LogEvent(string? name, string? key)
    {
        Service.DesignEvent($"{name}:{key}");
        SocialLogEvent(name, key, "");
    }

    /// <summary>
    /// For "Ads", "Interstitial", "Show" the analytics service gets "Ads:Interstitial:Show", and
    /// the social network gets the event "Ads_Interstitial" with the parameter "Show" set to
    /// "Show".
    /// </summary>
    public static void LogEvent(string? name, string? key, string? value)
    {
        Service.DesignEvent($"{name}:{key}:{value}");
        SocialLogEvent(name, key, value);
    }

    /// <summary>
    /// The number stays an int for the social network, under the level parameter, while the
    /// identifier carries it as text.
    /// </summary>
    public static void LogEvent(string? name, string? key, int value)
    {
        Service.DesignEvent($"{name}:{key}:{value.ToString(CultureInfo.InvariantCulture)}");
        SendAppEvent($"{name}_{key}", LevelParameter, value);
    }

    public static void LogEvent(string? name, string? key, float value)
    {
        // The invariant culture keeps the identifier the same on every device: 1.5 is never
        // written as "1,5".
        var text = value.ToString(CultureInfo.InvariantCulture);
        Service.DesignEvent($"{name}:{key}:{text}");
        SendAppEvent($"{name}_{key}", text, value);
    }

    public static void LogScreen(string? name)
    {
        Service.DesignEvent($"Scene : {name}");
        // The null selects the dictionary overload, so a screen is sent as an event without
        // parameters.
        SocialLogEvent(name, null);
    }

    public static void LogScene() => LogScreen(CurrentScene);

    public static void LogPanel(string? name) => LogScreen(name);

    public static void ClickButton(string? button) => ClickButton(button, CurrentScene);

    /// <summary>
    /// The place comes first in the identifier, as in "Town:Play:Click", so the clicks of one scene
    /// share a prefix.
    /// </summary>
    public static void ClickButton(string? button, string? where) => LogEvent(where, button, "Click");

    public static void PostScore(int score) => LogEvent(EventPostScore, ParameterScore, score);

    /// <summary>No service keeps scores by level, so this reports nothing.</summary>
    public static void PostScore(int score, int level) { }

    public static void UnlockAchievement(string? id) => LogEvent(EventUnlockAchievement, ParameterAchievementId, id);

    public static void SocialLogEvent(string? name, string? key, string? value)
    {
        // Without a value, the key becomes the parameter's name and the event keeps its plain
        // name. With one, the key joins the event's name instead. A null key is replaced, because
        // a dictionary does not accept it.
        if (string.IsNullOrEmpty(value))
            SendAppEvent(name, key ?? "", "");
        else
            SendAppEvent($"{name}_{key}", value, value);
    }

    public static void SocialLogEvent(string? name, IReadOnlyDictionary<string, object>? parameters)
    {
        if (PlatformServices.Social.IsInitialized)
            PlatformServices.Social.LogAppEvent(name ?? "", parameters);
    }

    /// <summary>
    /// The cast to float keeps about seven digits, so 16777217 is reported as 16777216.
    /// </summary>
    public static void Earn(string currency, double amount, string? reason) =>
        Service.ResourceEvent(ResourceFlow.Source, currency, (float)amount, reason ?? "", "");

    public static void Spend(string currency, double amount, string? item) =>
        Service.ResourceEvent(ResourceFlow.Sink, currency, (float)amount, item ?? "", "");

    /// <summary>
    /// The names run from the widest stretch of play to the narrowest only if the caller orders
    /// them so; they are passed on as given.
    /// </summary>
    public static void ProgressionEventStart(string name1, int score) =>
        Service.ProgressionEvent(ProgressionStatus.Start, [name1], score);

    public static void ProgressionEventStart(string name1, string name2, int score) =>
        Service.ProgressionEvent(ProgressionStatus.Start, [name1, name2], score);

    public static void ProgressionEventStart(string name1, string name2, string name3, int score) =>
        Service.ProgressionEvent(ProgressionStatus.Start, [name1, name2, name3], score);

    public static void ProgressionEventComplete(string name1, int score) =>
        Service.ProgressionEvent(ProgressionStatus.Complete, [name1], score);

    public static void ProgressionEventComplete(string name1, string name2, int score) =>
        Service.ProgressionEvent(ProgressionStatus.Complete, [name1, name2], score);

    public static void ProgressionEventComplete(string name1, string name2, string name3, int score) =>
        Service.ProgressionEvent(ProgressionStatus.Complete, [name1, name2, name3], score);

    /// <summary>
    /// Six of the seven arguments are strings, so two that are swapped still compile; keep the
    /// order of StoreSale.
    /// </summary>
    public static void BusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt,
        string signature
    ) => Service.BusinessEvent(new StoreSale(currency, amount, itemType, itemId, cartType, receipt, signature));

    static void SendAppEvent(string? name, string parameter, object value) =>
        SocialLogEvent(name, new Dictionary<string, object> { [parameter] = value });
}
