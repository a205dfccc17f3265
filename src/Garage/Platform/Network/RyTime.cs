/*
 * Reads the time from three outside sources and converts between GMT text and local time.
 * GetNetworkTime reads a JSON answer and FetchNetTime a page's Date header; both are routines that
 * report through callbacks, while GetNTPTime blocks and returns its result. FetchNetTime relies on
 * GMT2Local to parse the header. The text conversions take their zone from
 * Time.Calendar.LocalTimeZone.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.RegularExpressions;
using Garage.Core.Helpers;

namespace Garage.Platform.Network;

/// <summary>Clocks outside the machine. One whose address is not set answers with the machine's own time.</summary>
public static class RyTime
{
    /// <summary>
    /// The quoted colons are literals, so no culture's time separator can replace them. GMT2Local
    /// appends "zzz" to read the offset as well.
    /// </summary>
    const string DatePattern = "ddd, dd MMM yyyy HH':'mm':'ss";
    const int NtpPort = 123;
    const int NtpPacketBytes = 48;
    /// <summary>
    /// The transmit timestamp fills the last eight bytes of the packet: 40 + 8 = 48.
    /// </summary>
    const int NtpTransmitOffset = 40;
    const int NtpTimeoutMilliseconds = 3000;
    const byte NtpClientVersion3 = 0x1B;

    static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime localBaseTime => DateTimeExtension.LocalEpoch;

    static string TimeServiceUrl => AppSettings.Get("time.serviceUrl");

    static string DatePageUrl => AppSettings.Get("time.datePageUrl");

    /// <summary>A host name, with a port after a colon where it is not the usual one.</summary>
    static string NtpServer => AppSettings.Get("time.ntpServer");

    public static IEnumerator<Wait> GetNetworkTime(Action<DateTime> onFetched, Action<string>? onFailed = null)
    {
        if (TimeServiceUrl.Length == 0)
        {
            // Waiting a frame keeps the callback from running inside the routine's first step, as
            // it would not with a real request either.
            yield return Wait.Frame;
            onFetched(Time.Now);
            yield break;
        }

        using var call = HttpCall.Get(TimeServiceUrl);
        yield return call.UntilDone();
        if (call.Error is { } error)
            Fail(error, error);
        else if (call.Body.Length == 0)
            Fail("empty response!", "Cannot get network time from time server.");
        else
            Deliver(call.Text);

        void Deliver(string body)
        {
            Log.Info($"{HttpCall.Loggable(TimeServiceUrl)}: {body}");
            // The try also covers onFetched, so an exception from that callback is reported
            // through onFailed too.
            try
            {
                using var answer = JsonDocument.Parse(body);
                // ToString accepts the value as a JSON number or as a string of digits; a missing
                // property throws and ends in Fail.
                var seconds = answer.RootElement.GetProperty("data").GetProperty("unix_time").ToString();
                onFetched(long.Parse(seconds, CultureInfo.InvariantCulture).ToDateTime());
            }
            catch (Exception failure)
            {
                Fail(failure.ToString(), failure.ToString());
            }
        }

        // The log and the caller can get different texts, as they do for an empty body.
        void Fail(string logged, string reported)
        {
            Log.Info("Failed to get network time: " + logged);
            onFailed?.Invoke(reported);
        }
    }

    public static IEnumerator<Wait> FetchNetTime(Action<DateTime>? onFetched, Action<string>? onFailed = null)
    {
        if (DatePageUrl.Length == 0)
        {
            yield return Wait.Frame;
            onFetched?.Invoke(Time.Now);
            yield break;
        }

        using var call = HttpCall.Get(DatePageUrl);
        yield return call.UntilDone();
        // The cases are tried in order and just one callback runs. GMT2Local returns
        // DateTime.MinValue, with zero ticks, for unreadable text, so the Ticks test sends that
        // case to the last branch together with a missing Date header.
        if (call.Error is { } error)
            onFailed?.Invoke(error);
        else if (call.Headers.Count == 0)
            onFailed?.Invoke("Response headers is empty!");
        else if (call.Headers.TryGetValue("Date", out var date) && GMT2Local(date) is { Ticks: > 0 } time)
            onFetched?.Invoke(time);
        else
            onFailed?.Invoke("Invalid response headers of url: " + HttpCall.Loggable(DatePageUrl));
    }

    /// <summary>Blocks for up to three seconds. Answers in UTC, or with the machine's local time on failure.</summary>
    public static DateTime GetNTPTime()
    {
        // Taken before any network work, so after a failed wait the returned time is that of the
        // call's start.
        var fallback = Time.Now;
        if (NtpServer.Length == 0)
            return fallback;

        try
        {
            // The made-up scheme lets Uri split host from port: "host" falls back to 123, while
            // "host:1123" uses 1123.
            var server = new Uri("ntp://" + NtpServer);
            var address = Dns.GetHostAddresses(server.IdnHost)[0];
            using var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            // Without this limit a lost datagram would block Receive forever; on expiry it throws
            // and the catch returns the fallback.
            socket.ReceiveTimeout = NtpTimeoutMilliseconds;
            socket.Connect(address, server.IsDefaultPort ? NtpPort : server.Port);

            var packet = new byte[NtpPacketBytes];
            packet[0] = NtpClientVersion3;
            socket.Send(packet);
            if (socket.Receive(packet) < NtpPacketBytes)
                throw new IOException("The time server's answer is too short.");

            // The stamp is big-endian fixed point: the high 32 bits are seconds since 1900, the
            // low 32 bits a fraction of a second. A fraction of 0x80000000 gives 2^31 * 1000 >> 32
            // = 500 ms. The arithmetic is 64-bit, so the product cannot overflow.
            var stamp = BinaryPrimitives.ReadUInt64BigEndian(packet.AsSpan(NtpTransmitOffset));
            var (seconds, fraction) = (stamp >> 32, stamp & uint.MaxValue);
            return NtpEpoch.AddMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            return fallback;
        }
    }

    /// <returns><see cref="DateTime.MinValue"/> when the text cannot be read.</returns>
    public static DateTime GMT2Local(string text)
    {
        try
        {
            // Group 1 is the date and time, group 2 an optional offset such as +0800 or +08:00.
            // "Mon, 01 Jan 2001 12:00:00 GMT" has no group 2, is read as +0000, and becomes 14:00
            // in a +02:00 zone.
            var stamp = Regex.Match(
                text,
                @"^(\w{3}, .+:\d\d) ?(?:GMT|(?:GMT)? ?([+-]\d\d:?\d\d))$",
                RegexOptions.IgnoreCase
            );
            // Other shapes go to the general parser. Its FormatException, like that of ParseExact,
            // becomes MinValue below; null text still throws.
            if (!stamp.Success)
                return DateTime.Parse(text, CultureInfo.InvariantCulture);

            var offset = stamp.Groups[2].Success ? stamp.Groups[2].Value : "+0000";
            var instant = DateTimeOffset.ParseExact(
                stamp.Groups[1].Value + offset,
                DatePattern + "zzz",
                CultureInfo.InvariantCulture
            );
            return TimeZoneInfo.ConvertTime(instant, Time.Calendar.LocalTimeZone).DateTime;
        }
        catch (FormatException error)
        {
            Log.Warning("Failed to convert GMT to local date time: " + error.Message);
            return DateTime.MinValue;
        }
    }

    /// <summary>
    /// Converts to real GMT, unlike LocalToGMTFormat: noon in a +02:00 zone gives "10:00:00 GMT"
    /// here and "12:00:00 GMT+0200" there.
    /// </summary>
    public static string LocalToGMTString(DateTime local) => InLocalZone(local).ToString("R");

    /// <summary>The local clock time, labelled GMT and followed by the zone's offset.</summary>
    public static string LocalToGMTFormat(DateTime local) =>
        local.ToString("R") + InLocalZone(local).ToString("zzz", CultureInfo.InvariantCulture).Replace(":", "");

    public static uint SwapEndianness(uint x) => BinaryPrimitives.ReverseEndianness(x);

    static DateTimeOffset InLocalZone(DateTime local)
    {
        // The kind is dropped because the DateTimeOffset constructor throws when a Utc or Local
        // value comes with an offset that does not match its kind.
        var clockTime = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return new DateTimeOffset(clockTime, Time.Calendar.LocalTimeZone.GetUtcOffset(clockTime));
    }
}
