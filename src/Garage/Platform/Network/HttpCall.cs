using System.Net.Http.Headers;
using System.Text;
using System.Threading;

namespace Garage.Platform.Network;

/// <summary>
/// One request, under way from the moment it is made and polled from the main thread. It never throws: every failure,
/// a server that falls silent included, ends as <see cref="Error"/>. Disposing aborts it.
/// </summary>
public sealed class HttpCall : IDisposable
{
    const int MaxBodyBytes = 256 * 1024 * 1024;
    const int ChunkBytes = 64 * 1024;

    static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    readonly CancellationTokenSource abort = new();
    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    readonly Task running;

    HttpCall(string url, HttpContent? content, IReadOnlyDictionary<string, string>? requestHeaders)
    {
        Url = url;
        running = Task.Run(() => Run(content, requestHeaders));
    }

    /// <summary>How long a server may send nothing before the request fails.</summary>
    public static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(20);

    public string Url { get; }

    public bool IsDone => running.IsCompleted;

    public float Progress { get; private set; }

    /// <summary>Null when the request succeeded.</summary>
    public string? Error { get; private set; }

    public byte[] Body { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Body);

    public IReadOnlyDictionary<string, string> Headers => headers;

    public static HttpCall Get(string url) => new(url, null, null);

    public static HttpCall Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(url, new FormUrlEncodedContent(form), null);

    public static HttpCall Post(string url, byte[] data, IReadOnlyDictionary<string, string>? headers) =>
        new(url, new ByteArrayContent(data), headers);

    /// <summary>The address without its query, fragment and user, any of which may hold a secret.</summary>
    public static string Loggable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
            ? uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            : url.Split('?', '#')[0];

    public Wait UntilDone() => Wait.Until(() => IsDone);

    public void Dispose() => abort.Cancel();

    async Task Run(HttpContent? content, IReadOnlyDictionary<string, string>? requestHeaders)
    {
        using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        watchdog.CancelAfter(Patience);
        try
        {
            var uri = new Uri(Url);
            if (uri.IsFile && content is null)
            {
                Body = await File.ReadAllBytesAsync(uri.LocalPath, watchdog.Token);
                return;
            }

            using var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, uri);
            request.Content = content;
            foreach (var (name, value) in requestHeaders ?? new Dictionary<string, string>())
                HeadersFor(request, name).Add(name, value);

            // Awaited as a plain task: an awaiter of the answer's type in this method's state would load the HTTP
            // library with the type itself, as a start does when it looks through the game's types, with no request made.
            Task sending = Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watchdog.Token);
            await sending;
            using var response = ((Task<HttpResponseMessage>)sending).Result;
            foreach (var (name, values) in response.EnsureSuccessStatusCode().Headers.NonValidated)
                headers[name] = values.ToString();
            Body = await ReadBody(response.Content, watchdog);
        }
        catch (Exception error)
        {
            Error = error is OperationCanceledException ? "The server did not answer." : error.Message;
        }
    }

    static HttpHeaders HeadersFor(HttpRequestMessage request, string name) =>
        name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase) ? request.Content!.Headers : request.Headers;

    async Task<byte[]> ReadBody(HttpContent content, CancellationTokenSource watchdog)
    {
        await using var stream = await content.ReadAsStreamAsync(watchdog.Token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, watchdog.Token) is > 0 and var count)
        {
            if (body.Length + count > MaxBodyBytes)
                throw new IOException("The answer is too large.");
            watchdog.CancelAfter(Patience);
            body.Write(chunk, 0, count);
            if (content.Headers.ContentLength is { } total)
                Progress = (float)body.Length / total;
        }
        return body.ToArray();
    }
}
