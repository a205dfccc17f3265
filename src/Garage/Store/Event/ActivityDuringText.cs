using Garage.Engine.Widgets;
using Garage.Events;
using Garage.Platform.Languages;

namespace Garage.Store.Event;

/// <summary>How <see cref="ActivityDuringText"/> shows the time left.</summary>
public enum EDuringTextType
{
    OnlyTime,
    IncludeDesc,
}

/// <summary>The time left in the running event, alone or in a sentence, refreshed every so many seconds.</summary>
public sealed class ActivityDuringText : Component
{
    float _refreshTimer;

    public required Label DuringText { get; init; }

    /// <summary>For <see cref="EDuringTextType.IncludeDesc"/>: a text whose {0} is the time.</summary>
    public string LocalDesc { get; init; } = "";
    public float RefreshTime { get; init; } = 5;
    public EDuringTextType DuringTextType { get; init; }

    public void SetDuring()
    {
        var time = GetTimeStr();
        DuringText.Text = DuringTextType switch
        {
            EDuringTextType.OnlyTime => time,
            EDuringTextType.IncludeDesc => Localization.Format(LocalDesc, time),
            _ => DuringText.Text,
        };
    }

    public static string GetTimeStr() => EventSceneManager.instance.GetRemainingTimeStr();

    protected override void OnCreated()
    {
        SetDuring();
        _refreshTimer = RefreshTime - 1;
    }

    protected override void OnStarted() => LocalFonts.Apply(DuringText);

    protected override void Update()
    {
        _refreshTimer += Time.Delta;
        if (_refreshTimer <= RefreshTime)
            return;
        _refreshTimer = 0;
        SetDuring();
    }
}
