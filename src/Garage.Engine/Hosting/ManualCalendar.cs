namespace Garage.Engine.Hosting;

/// <summary>A calendar clock that moves only when it is told to. Its local time is UTC.</summary>
public sealed class ManualCalendar(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
