/*
 * Runs WebClient against a LoopbackServer while the test itself plays the part of the game loop,
 * stepping a GameHost by hand. The network works on other threads in real time, but a request
 * becomes done, and its callback runs, only inside a step. Tests therefore start a request and
 * then go through Finish or RunFramesUntil, which step frames until it is done, before they read
 * Result. The host and client are fields because xUnit builds a new instance of the class for each
 * test case, so no case sees another's requests.
 */
using System.Collections;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Playhouse.Engine.Core;
using Playhouse.Engine.Net;
using WebClient = Playhouse.Engine.Net.WebClient;
using WebRequest = Playhouse.Engine.Net.WebRequest;

namespace Playhouse.Engine.Tests.Net;

public sealed class WebClientTests : IDisposable
{
    private readonly GameHost _host = new();
    // No proxy: a test's traffic goes to 127.0.0.1 and nowhere else.
    private readonly WebClient _client = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(5) };

    /// <summary>
    /// The client goes first, while the host still exists.
    /// </summary>
    public void Dispose()
    {
        _client.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void AGetSucceedsAndItsCallbackRunsOnceInTheFrameLoop()
    {
        using var server = new LoopbackServer(_ => (200, "Final_Character rows"));
        int calls = 0, callbackThread = 0;
        WebResult seen = null;

        var request = _client.Get(server.Url("/sheet/Final_Character"), r =>
        {
            calls++;
            seen = r;
            callbackThread = Environment.CurrentManagedThreadId;
        });

        // The answer is in, but nothing reaches the game until a frame runs.
        Assert.True(server.Answered.Wait(TimeSpan.FromSeconds(10)));
        // Answered only tells that the server has written its reply. The pause gives the client
        // time to read it, so a callback run outside a frame would show in the count below.
        Thread.Sleep(100);
        Assert.Equal(0, calls);
        Assert.False(request.IsDone);

        RunFramesUntil(() => request.IsDone);
        // Further frames after completion would bring a second callback to light.
        for (int i = 0; i < 5; i++) _host.Step(1 / 60f);

        Assert.Equal(1, calls);
        Assert.Same(request.Result, seen);
        // Step runs on the test's thread, so equal ids show that the callback ran inside a frame
        // and not on a pool thread.
        Assert.Equal(Environment.CurrentManagedThreadId, callbackThread);
        Assert.True(seen.Success, seen.ToString());
        Assert.Equal(200, seen.StatusCode);
        Assert.Equal("Final_Character rows", seen.Body);
        // A single entry also shows that the request was sent once, without a retry.
        var received = Assert.Single(server.Received);
        Assert.Equal(("GET", "/sheet/Final_Character"), (received.Method, received.Path));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    [InlineData(302)] // a redirect with nowhere to go is no answer either
    public void AStatusOutside2xxIsAFailure(int status)
    {
        using var server = new LoopbackServer(_ => (status, "something broke"));

        var result = Finish(_client.PostForm(server.Url(), new[] { KeyValuePair.Create("a", "b") }));

        Assert.False(result.Success);
        Assert.Equal(WebFailure.HttpStatus, result.Failure);
        Assert.Equal(status, result.StatusCode);
        Assert.Contains(status.ToString(), result.Error);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOutAsAFailure()
    {
        using var server = new LoopbackServer(_ => null);
        // Replaces the five seconds set on the field, and must come before Get so that the request
        // is started with it.
        _client.Timeout = TimeSpan.FromMilliseconds(300);
        var clock = Stopwatch.StartNew();

        var result = Finish(_client.Get(server.Url()));

        Assert.Equal(WebFailure.Timeout, result.Failure);
        // No status line ever arrived, so there is no code to report.
        Assert.Equal(0, result.StatusCode);
        // The lower bound sits a little under the 0.3 s timeout to allow for timer slack; the
        // upper one shows that the client did not hang on.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.25, 5);
    }

    [Fact]
    public void ARefusedConnectionIsAFailure()
    {
        // Binding to port 0 and letting go again yields a port number that was free a moment ago,
        // so connecting to it is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop(); // nothing listens there now

        var result = Finish(_client.Get($"http://127.0.0.1:{port}/"));

        Assert.Equal(WebFailure.Transport, result.Failure);
        Assert.False(string.IsNullOrEmpty(result.Error));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("not an address")]
    [InlineData("")]
    [InlineData(null)]
    public void AnAddressThatIsNotHttpIsAFailureReportedInAFrame(string url)
    {
        int calls = 0;
        var request = _client.PostForm(url, new[] { KeyValuePair.Create("k", "v") }, _ => calls++);
        Assert.Equal(0, calls); // never inside the call that started it

        // A bad address takes the same path as a network failure: the request completes in a
        // frame, with a Result and one callback, instead of throwing at the caller.
        var result = Finish(request);

        Assert.Equal(1, calls);
        Assert.Equal(WebFailure.InvalidUrl, result.Failure);
    }

    [Fact]
    public void TheFormIsSentUrlEncodedInItsOrder()
    {
        using var server = new LoopbackServer(_ => (200, ""));
        var fields = new[]
        {
            KeyValuePair.Create("entry.1467436713", "Kim Lee"),
            KeyValuePair.Create("entry.1251294413", "0"),
            KeyValuePair.Create("entry.895597008", "-1|0"),
            KeyValuePair.Create("entry.764233638", "5|2"),
            KeyValuePair.Create("odd", "a&b=c+d%e/?#"),
            KeyValuePair.Create("name", "Bé Na 🧸"),
            KeyValuePair.Create("empty", (string)null),
        };

        var result = Finish(_client.PostForm(server.Url("/formResponse"), fields));

        Assert.True(result.Success, result.ToString());
        var received = Assert.Single(server.Received);
        Assert.Equal("POST", received.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", received.Headers["Content-Type"]);
        // A space becomes +, and other reserved or non-ASCII characters become their UTF-8 bytes
        // in percent form: | gives %7C, é gives %C3%A9 and the bear four bytes. The null value
        // keeps its key and is sent as "empty=". The whole string is compared, so the order of the
        // fields counts too.
        Assert.Equal(
            "entry.1467436713=Kim+Lee&entry.1251294413=0&entry.895597008=-1%7C0&entry.764233638=5%7C2" +
            "&odd=a%26b%3Dc%2Bd%25e%2F%3F%23&name=B%C3%A9+Na+%F0%9F%A7%B8&empty=",
            received.Body);
    }

    [Fact]
    public void ACoroutineCanWaitForARequest()
    {
        using var server = new LoopbackServer(_ => (200, "pong"));
        var sender = _host.Scenes.PersistentScene.CreateNode("sender").AddComponent<Sender>();
        // Url and Client must be set before Begin, because the coroutine reads both when it starts
        // its request.
        sender.Url = server.Url();
        sender.Client = _client;
        sender.Begin();

        RunFramesUntil(() => sender.Answer != null);

        Assert.Equal("pong", sender.Answer);
    }

    [Fact]
    public void TheCallbackOfADestroyedOwnerIsSkipped()
    {
        using var server = new LoopbackServer(_ => (200, "late"));
        var owner = _host.Scenes.PersistentScene.CreateNode("panel").AddComponent<Sender>();
        int calls = 0;

        var request = _client.Get(server.Url(), _ => calls++, owner);
        // Destroyed before any frame has run, so the callback cannot have been called earlier. The
        // step after it takes the host through a whole frame with the owner gone.
        owner.Node.Destroy();
        _host.Step(1 / 60f);
        RunFramesUntil(() => request.IsDone);

        // Only the callback is dropped; the request itself still completes with its result.
        Assert.True(request.Result.Success);
        Assert.Equal(0, calls);
    }

    private WebResult Finish(WebRequest request)
    {
        RunFramesUntil(() => request.IsDone);
        return request.Result;
    }

    /// <summary>
    /// Checks the condition before stepping, so one that already holds costs no frame. The short
    /// sleep gives the network threads real time between frames. The limit of 15 s lies above the
    /// client's timeout of 5 s, so a request that times out normally is still seen to finish, while
    /// a lost one fails the test instead of hanging it.
    /// </summary>
    private void RunFramesUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), "the request never completed");
            _host.Step(1 / 60f);
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Sends one request from a coroutine and keeps the body. The destroyed-owner test uses it
    /// merely as an owner, with its fields unset and Begin never called.
    /// </summary>
    private sealed class Sender : Component
    {
        public string Url;
        public WebClient Client;
        public string Answer;

        public void Begin() => StartCoroutine(Send());

        private IEnumerator Send()
        {
            var request = Client.Get(Url);
            // Yielding the request suspends the coroutine until it is done; Result is read only
            // after that.
            yield return request;
            Answer = request.Result.Body;
        }
    }
}
