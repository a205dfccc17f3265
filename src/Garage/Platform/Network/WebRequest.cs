/*
 * Sends parameters by Get or Post and hands the answer to one callback. Both methods start
 * GetRequest as a routine on this manager; it builds the call with CreateRequest, waits for it and
 * reports. The class also stores a count of days in a persistent property and sets a global flag
 * when it starts.
 */
using Garage.Core;
using Garage.Reactive.Saving;

namespace Garage.Platform.Network;

/// <summary>Sends a map of parameters to an address and calls back with the answer, or with null on any failure.</summary>
public sealed class WebRequest : BaseManager<WebRequest>
{
    public enum RequestMethod
    {
        Get,
        Post,
    }

    IntPersistentProperty? lastSendStayDays;

    public static HttpCall CreateRequest(
        RequestMethod method,
        string url,
        IReadOnlyDictionary<string, string>? parameters
    ) =>
        method switch
        {
            RequestMethod.Get => HttpCall.Get(JointParametersWithUrl(url, parameters)),
            RequestMethod.Post => HttpCall.Post(url, parameters?.AsEnumerable() ?? []),
            _ => throw new ArgumentOutOfRangeException(nameof(method)),
        };

    /// <summary>
    /// Escapes keys and values, so "a b" = "1&amp;2" becomes "?a%20b=1%262". Null parameters leave
    /// the address unchanged, while an empty map still adds the "?". The address must not carry a
    /// query of its own.
    /// </summary>
    public static string JointParametersWithUrl(string url, IReadOnlyDictionary<string, string>? parameters)
    {
        var pairs = parameters?.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}");
        return pairs is null ? url : $"{url}?{string.Join('&', pairs)}";
    }

    public void Get(string url, IReadOnlyDictionary<string, string>? parameters, Action<string?>? callback) =>
        StartRoutine(GetRequest(RequestMethod.Get, url, parameters, callback));

    public void Post(string url, IReadOnlyDictionary<string, string>? parameters, Action<string?>? callback) =>
        StartRoutine(GetRequest(RequestMethod.Post, url, parameters, callback));

    public void OnStayDaysChange(int days)
    {
        // Created on first use. The field's name serves as the property's name, so renaming the
        // field changes that too.
        lastSendStayDays ??= new IntPersistentProperty(nameof(lastSendStayDays));
        lastSendStayDays.Value = days;
        Log.Error($"留存日期:{days}");
    }

    protected override void OnStarted() => new BoolPersistentProperty("regiditGame", false, global: true).Value = true;

    static IEnumerator<Wait> GetRequest(
        RequestMethod method,
        string url,
        IReadOnlyDictionary<string, string>? parameters,
        Action<string?>? callback
    )
    {
        // This runs when the routine is first advanced, and the call is disposed only after the
        // callback returns.
        using var call = CreateRequest(method, url, parameters);
        yield return call.UntilDone();
        callback?.Invoke(call.Error is null ? call.Text : null);
    }
}
