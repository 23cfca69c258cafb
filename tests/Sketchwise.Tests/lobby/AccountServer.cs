using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sketchwise.Tests.Lobby;

/// <summary>
/// A small HTTP/1.1 server on a free loopback port for the account sign-in tests: it keeps every request's
/// exact bytes and answers each with the next queued status and body (or holds it until released).
/// </summary>
public sealed class AccountServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Queue<(int Status, string Body)> _answers = new();
    private readonly Task _loop;

    public AccountServer()
    {
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public List<byte[]> Requests { get; } = new();

    /// <summary>While set, requests are read but not answered.</summary>
    public ManualResetEventSlim Hold { get; } = new(true);

    public void Answer(int status, string body)
    {
        lock (_answers)
            _answers.Enqueue((status, body));
    }

    public string RequestText(int index)
    {
        lock (Requests)
            return Encoding.UTF8.GetString(Requests[index]);
    }

    public int RequestCount
    {
        get
        {
            lock (Requests)
                return Requests.Count;
        }
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var buffer = new List<byte>();
            var chunk = new byte[4096];
            int headerEnd;
            while ((headerEnd = IndexOf(buffer, "\r\n\r\n"u8.ToArray())) < 0)
            {
                var read = await stream.ReadAsync(chunk, _stop.Token);
                if (read == 0)
                    return;
                buffer.AddRange(chunk.AsSpan(0, read).ToArray());
            }
            var head = Encoding.ASCII.GetString(buffer.ToArray(), 0, headerEnd);
            var length = head.Split("\r\n").Select(l => l.Split(':', 2)).Where(p => p.Length == 2 && p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                .Select(p => int.Parse(p[1].Trim())).FirstOrDefault();
            while (buffer.Count < headerEnd + 4 + length)
            {
                var read = await stream.ReadAsync(chunk, _stop.Token);
                if (read == 0)
                    break;
                buffer.AddRange(chunk.AsSpan(0, read).ToArray());
            }
            lock (Requests)
                Requests.Add(buffer.ToArray());
            Hold.Wait(_stop.Token);
            (int Status, string Body) answer;
            lock (_answers)
                answer = _answers.Count > 0 ? _answers.Dequeue() : (404, "");
            var body = Encoding.UTF8.GetBytes(answer.Body);
            var reply = Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {answer.Status} {(answer.Status == 200 ? "OK" : answer.Status == 500 ? "Internal Server Error" : "Not Found")}\r\n" +
                $"Content-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(reply);
            await stream.WriteAsync(body);
        }
    }

    private static int IndexOf(List<byte> data, byte[] pattern)
    {
        for (var i = 0; i + pattern.Length <= data.Count; i++)
        {
            var match = true;
            for (var j = 0; j < pattern.Length && match; j++)
                match = data[i + j] == pattern[j];
            if (match)
                return i;
        }
        return -1;
    }

    public void Dispose()
    {
        _stop.Cancel();
        Hold.Set();
        _listener.Stop();
        try
        {
            _loop.Wait(2000);
        }
        catch (AggregateException)
        {
        }
    }
}
