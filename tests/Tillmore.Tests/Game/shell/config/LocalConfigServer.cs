using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tillmore.Tests.Game.Shell.Config;

/// <summary>
/// A real HTTP server on 127.0.0.1 (a free port chosen by the system) for the remote configuration
/// tests. Each request gets the answer <see cref="Answer"/> gives for its number (0 first); an answer
/// may wait for a gate the test opens, or drop the connection. The server stops by itself after a
/// minute, and at dispose.
/// </summary>
internal sealed class LocalConfigServer : IDisposable
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(Lifetime);
    private int _requests;

    public LocalConfigServer(Func<int, Reply> answer)
    {
        Answer = answer;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}/config.json";
    public Func<int, Reply> Answer { get; set; }
    /// <summary>How many requests have arrived (answered or not).</summary>
    public int Requests => Volatile.Read(ref _requests);
    public ConcurrentQueue<string> RequestLines { get; } = new();

    /// <summary>An answer: status, body, extra headers; <paramref name="WaitFor"/> holds it back until
    /// that task ends; <paramref name="Drop"/> closes the connection without answering.</summary>
    public sealed record Reply(int Status, string Body, (string Name, string Value)[]? Headers = null, Task? WaitFor = null, bool Drop = false)
    {
        public static Reply Json(string body, Task? waitFor = null) => new(200, body, WaitFor: waitFor);
    }

    /// <summary>The body of a configuration answer: both keys and the switch, JSON-encoded.</summary>
    public static string ConfigBody(string live, string test = "", bool lowEcpm = false)
    {
        var sb = new StringBuilder();
        sb.Append("{\"androiddata\": ").Append(Quote(live));
        sb.Append(", \"androiddata_test\": ").Append(Quote(test));
        sb.Append(", \"LowEcpmCountry\": ").Append(lowEcpm ? "true" : "false").Append('}');
        return sb.ToString();
    }

    public static string Quote(string text) => System.Text.Json.JsonSerializer.Serialize(text);

    private async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            _listener.Stop();
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                string head = await ReadHead(stream);
                RequestLines.Enqueue(head.Split("\r\n")[0]);
                int index = Interlocked.Increment(ref _requests) - 1;
                Reply reply = Answer(index);
                if (reply.WaitFor != null) await reply.WaitFor.WaitAsync(_stop.Token);
                if (reply.Drop) return;
                byte[] body = Encoding.UTF8.GetBytes(reply.Body);
                var sb = new StringBuilder();
                sb.Append("HTTP/1.1 ").Append(reply.Status).Append(" Status\r\n");
                sb.Append("Content-Type: application/json\r\n");
                sb.Append("Content-Length: ").Append(body.Length).Append("\r\n");
                sb.Append("Connection: close\r\n");
                foreach ((string name, string value) in reply.Headers ?? [])
                    sb.Append(name).Append(": ").Append(value).Append("\r\n");
                sb.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(sb.ToString()), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
                await stream.FlushAsync(_stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        byte[] one = new byte[1];
        while (head.Length < 16 * 1024 && !EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) break;
            head.Append((char)one[0]);
        }
        return head.ToString();
    }

    private static bool EndsWithBlankLine(StringBuilder s) =>
        s.Length >= 4 && s[^4] == '\r' && s[^3] == '\n' && s[^2] == '\r' && s[^1] == '\n';

    // The token source is left to the collector: a connection still waiting may be reading its token.
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
