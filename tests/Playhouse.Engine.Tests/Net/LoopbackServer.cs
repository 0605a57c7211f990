/*
 * Accepts TCP connections on a background task and serves each on a task of its own: one request
 * is parsed, put into Received and handed to the Answer callback, whose status and body are then
 * written back. A connection carries a single exchange, as the reply says Connection: close. A
 * test points its client at Url, waits on Answered or looks into Received, and disposes the server
 * at the end. One cancellation token runs through accepting, reading, writing and the silent wait,
 * so cancelling it ends them together. Answer is called on a pool thread, not on the test's own.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Playhouse.Engine.Tests.Net;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 and a free port, for one test. It records each request and
/// answers it through <see cref="Answer"/>; an answer of null keeps the connection open without a
/// word (a server that hangs). Everything stops when it is disposed.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 asks the system for a free port, so the real number is known only once Start has run.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    public LoopbackServer(Func<ReceivedRequest, (int Status, string Body)?> answer)
    {
        Answer = answer;
        _listener.Start();
        // Listening has begun by now, so a client may connect at once; the system queues it until
        // the loop accepts.
        _accepting = Task.Run(AcceptAsync);
    }

    public Func<ReceivedRequest, (int Status, string Body)?> Answer { get; }
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public string Url(string path = "/") => $"http://127.0.0.1:{Port}{path}";
    public BlockingCollection<ReceivedRequest> Received { get; } = new();

    /// <summary>Signalled after each answer has been written.</summary>
    public SemaphoreSlim Answered { get; } = new(0);

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Cancellation or a stopped listener makes this throw, which is how the loop ends.
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a connection left hanging does not hold up the next one.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream);
                // Recorded before the answer is chosen, so a request that gets no reply can still
                // be inspected.
                Received.Add(request);
                var answer = Answer(request);
                if (answer == null)
                {
                    // Ends only by cancellation, which throws into the catch below; leaving the
                    // using block then closes the connection.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                // Encoded first because Content-Length counts bytes, not characters: "é" counts as
                // 2.
                byte[] body = Encoding.UTF8.GetBytes(answer.Value.Body);
                byte[] head = Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {answer.Value.Status} {(answer.Value.Status < 300 ? "OK" : "Trouble")}\r\n" +
                    $"Content-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head, _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
                Answered.Release();
            }
            catch (Exception)
            {
                // The test is over or the client went away.
            }
        }
    }

    private async Task<ReceivedRequest> ReadRequestAsync(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Read byte by byte so that reading stops right after the blank line and the body stays in
        // the stream.
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) throw new EndOfStreamException();
            buffer.Add(one[0]);
        }
        string[] lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        string[] start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1).Where(l => l.Contains(':')))
            headers[line[..line.IndexOf(':')].Trim()] = line[(line.IndexOf(':') + 1)..].Trim();
        // Without a Content-Length the body is empty and nothing more is read.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body, _stop.Token);
        return new ReceivedRequest(start[0], start[1], headers, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        // The accept loop swallows its exceptions, so this wait does not rethrow them.
        _accepting.Wait(TimeSpan.FromSeconds(5));
    }
}

internal sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
