namespace Garage.Core.Helpers;

/// <summary>Local dates as Unix time stamps.</summary>
public static class DateTimeExtension
{
    /// <summary>The start of Unix time on this machine's wall clock.</summary>
    public static DateTime LocalEpoch { get; } = DateTime.UnixEpoch.ToLocalTime();

    public static long ToUnixTimeStamp(this DateTime self) => (long)(self - LocalEpoch).TotalSeconds;
}

/// <summary>Unix time stamps as local dates.</summary>
public static class LongExtension
{
    public static DateTime ToDateTime(this long unixTimeStamp) =>
        DateTimeExtension.LocalEpoch.AddSeconds(unixTimeStamp);
}
