using System.Collections;
using System.Net;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Net;

/// <summary>
/// Form posts and GETs whose answers are handled in the frame loop. The transfer runs off the main
/// thread; the result reaches the game through a coroutine of the current <see cref="GameHost"/>, so
/// the callback runs on the main thread during a frame like any other game code. Every request ends
/// in exactly one result, and only a whole 2xx answer counts as success: transport errors, timeouts,
/// other statuses and addresses that are not http or https are failures that say why.
/// </summary>
public sealed class WebClient : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    /// <summary>Answers larger than this are failures: nothing the game asks for comes near it.</summary>
    public const int MaxResponseBytes = 8 * 1024 * 1024;

    private static readonly Lazy<WebClient> s_shared = new(() => new WebClient(null, shared: true));

    private readonly HttpClient _http;
    private readonly CancellationTokenSource _closing = new();
    private readonly bool _shared;

    /// <param name="handler">The transport; null for the system's (which follows the proxy settings).</param>
    public WebClient(HttpMessageHandler handler = null) : this(handler, shared: false) { }

    private WebClient(HttpMessageHandler handler, bool shared)
    {
        _shared = shared;
        handler ??= new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = TimeSpan.FromSeconds(10),
        };
        // Each request gets its own timeout below, so the client's own stays out of the way.
        _http = new HttpClient(handler, disposeHandler: true)
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxResponseBytes,
        };
        _http.DefaultRequestHeaders.UserAgent.ParseAdd("Playhouse/1.0");
    }

    /// <summary>The client of the whole run; disposing it does nothing.</summary>
    public static WebClient Shared => s_shared.Value;

    /// <summary>How long a request started from now may take, answer included.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>
    /// Posts <paramref name="fields"/>, in their order, as an application/x-www-form-urlencoded body.
    /// A null key or value is sent as empty text.
    /// </summary>
    /// <param name="onDone">Runs once, in the frame loop, with the result.</param>
    /// <param name="owner">When given, the callback is skipped if this component is destroyed by then.</param>
    public WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields,
        Action<WebResult> onDone = null, Component owner = null)
    {
        var request = new WebRequest("POST", url);
        Task<WebResult> transfer;
        if (!TryParse(url, out var uri, out var invalid)) transfer = Task.FromResult(invalid);
        else
        {
            try
            {
                var pairs = (fields ?? Array.Empty<KeyValuePair<string, string>>())
                    .Select(f => new KeyValuePair<string, string>(f.Key ?? "", f.Value ?? ""))
                    .ToList();
                transfer = Start(HttpMethod.Post, uri, new FormUrlEncodedContent(pairs));
            }
            catch (Exception e)
            {
                transfer = Task.FromResult(new WebResult(WebFailure.Transport, 0, null, $"the form could not be encoded: {e.Message}"));
            }
        }
        Deliver(request, transfer, onDone, owner);
        return request;
    }

    /// <summary>Gets <paramref name="url"/>; the answer's text is in the result's body.</summary>
    /// <param name="onDone">Runs once, in the frame loop, with the result.</param>
    /// <param name="owner">When given, the callback is skipped if this component is destroyed by then.</param>
    public WebRequest Get(string url, Action<WebResult> onDone = null, Component owner = null)
    {
        var request = new WebRequest("GET", url);
        var transfer = TryParse(url, out var uri, out var invalid) ? Start(HttpMethod.Get, uri, null) : Task.FromResult(invalid);
        Deliver(request, transfer, onDone, owner);
        return request;
    }

    public void Dispose()
    {
        if (_shared || _closing.IsCancellationRequested) return;
        _closing.Cancel();
        _http.Dispose();
    }

    private static bool TryParse(string url, out Uri uri, out WebResult invalid)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            invalid = null;
            return true;
        }
        invalid = new WebResult(WebFailure.InvalidUrl, 0, null, $"not an http or https address: \"{url}\"");
        return false;
    }

    private Task<WebResult> Start(HttpMethod method, Uri uri, HttpContent content)
    {
        var timeout = Timeout;
        // Off the main thread from the first step: connecting must never stall a frame.
        return Task.Run(() => SendAsync(method, uri, content, timeout));
    }

    private async Task<WebResult> SendAsync(HttpMethod method, Uri uri, HttpContent content, TimeSpan timeout)
    {
        CancellationTokenSource deadline = null;
        try
        {
            deadline = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token);
            deadline.CancelAfter(timeout);
            using var message = new HttpRequestMessage(method, uri) { Content = content };
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseContentRead, deadline.Token).ConfigureAwait(false);
            string body = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new WebResult(WebFailure.None, status, body, null)
                : new WebResult(WebFailure.HttpStatus, status, body, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
        }
        catch (OperationCanceledException) when (_closing.IsCancellationRequested)
        {
            return new WebResult(WebFailure.Cancelled, 0, null, "the web client was closed");
        }
        catch (OperationCanceledException)
        {
            return new WebResult(WebFailure.Timeout, 0, null, $"no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            string detail = e.InnerException != null ? $"{e.Message} ({e.InnerException.Message})" : e.Message;
            return new WebResult(WebFailure.Transport, 0, null, detail);
        }
        finally
        {
            deadline?.Dispose();
            content?.Dispose();
        }
    }

    private static void Deliver(WebRequest request, Task<WebResult> transfer, Action<WebResult> onDone, Component owner)
    {
        var host = GameHost.Current
            ?? throw new InvalidOperationException("A web request completes in a game's frame loop: start it on the thread of a running GameHost.");
        host.Scheduler.StartCoroutine(null, AwaitTransfer(request, transfer, onDone, owner));
    }

    // Not owned by the requesting component: a component that is merely disabled still hears the result.
    private static IEnumerator AwaitTransfer(WebRequest request, Task<WebResult> transfer, Action<WebResult> onDone, Component owner)
    {
        yield return Wait.Until(() => transfer.IsCompleted);
        var result = transfer.IsCompletedSuccessfully
            ? transfer.Result
            : new WebResult(WebFailure.Transport, 0, null, transfer.Exception?.GetBaseException().Message ?? "the request was abandoned");
        request.Complete(result);
        if (onDone == null || (owner != null && owner.IsDestroyed)) yield break;
        try
        {
            onDone(result);
        }
        catch (Exception e)
        {
            Log.Error($"Web request callback ({request.Method} {request.Url}): {e}");
        }
    }
}
