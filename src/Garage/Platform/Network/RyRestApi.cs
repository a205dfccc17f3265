/*
 * Wraps HttpCall in routines that wait for an answer and report it through callbacks. The Get and
 * Post overloads build the call at once and pass it to the timed WaitForRequest, which does all
 * the waiting, logging and reporting. Logging, the deadline and disposal start only when the
 * caller first advances the returned routine.
 */
namespace Garage.Platform.Network;

/// <summary>Web requests as routines for the caller to run. Queries and bodies are never logged.</summary>
public static class RyRestApi
{
    public static IEnumerator<Wait> Get(string url, Action<string>? onSuccess, Action<string>? onError) =>
        WaitForRequest(HttpCall.Get(url), onSuccess, onError);

    public static IEnumerator<Wait> Get(
        string url,
        float timeout,
        Action<string>? onSuccess,
        Action<string>? onError,
        Action? onTimeout
    ) => WaitForRequest(HttpCall.Get(url), timeout, onSuccess, onError, onTimeout);

    /// <summary>
    /// Posts a single form field named "url" that holds the address itself.
    /// </summary>
    public static IEnumerator<Wait> Post(string url, Action<string>? onSuccess, Action<string>? onError) =>
        Post(url, new Dictionary<string, string> { ["url"] = url }, onSuccess, onError);

    public static IEnumerator<Wait> Post(
        string url,
        IReadOnlyDictionary<string, string> args,
        Action<string>? onSuccess,
        Action<string>? onError
    ) => WaitForRequest(HttpCall.Post(url, args), onSuccess, onError);

    public static IEnumerator<Wait> Post(string url, byte[] data, Action<string>? onSuccess, Action<string>? onError) =>
        Post(url, data, null, onSuccess, onError);

    public static IEnumerator<Wait> Post(
        string url,
        byte[] data,
        IReadOnlyDictionary<string, string>? headers,
        Action<string>? onSuccess,
        Action<string>? onError
    ) => WaitForRequest(HttpCall.Post(url, data, headers), onSuccess, onError);

    /// <summary>
    /// The deadline becomes infinity, which Time.Real never exceeds, so the null onTimeout is never
    /// needed.
    /// </summary>
    public static IEnumerator<Wait> WaitForRequest(
        HttpCall request,
        Action<string>? onSuccess,
        Action<string>? onError
    ) => WaitForRequest(request, float.PositiveInfinity, onSuccess, onError, null);

    public static IEnumerator<Wait> WaitForRequest(
        HttpCall request,
        float timeout,
        Action<string>? onSuccess,
        Action<string>? onError,
        Action? onTimeout
    )
    {
        // The routine owns the request and disposes it on success, error, timeout or when the
        // routine itself is disposed early, so a caller must not reuse it.
        using var call = request;
        var url = HttpCall.Loggable(call.Url);
        Log.Info("Requesting url: " + url);
        var deadline = Time.Real + timeout;
        // Completion is tested before the deadline, so a call found done in a late frame still
        // counts as answered. With a timeout of 5 started at 100, the first unfinished check after
        // 105 gives up and calls onTimeout, not onError.
        while (!call.IsDone)
        {
            if (Time.Real > deadline)
            {
                Log.Warning(FormattableString.Invariant($"Reqest timeout: {timeout} seconds of url: {url}"));
                onTimeout?.Invoke();
                yield break;
            }
            yield return Wait.Frame;
        }

        if (call.Error is { } error)
        {
            Log.Warning($"Request error: {error} of url: {url}");
            onError?.Invoke(error);
        }
        else if (onSuccess is not null)
        {
            Log.Info($"Request success: {call.Body.Length} bytes");
            onSuccess(call.Text);
        }
    }
}
