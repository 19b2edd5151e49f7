/*
 * Accepts connections on a loopback port and serves one request on each, in a task of its own.
 * ServeAsync reads the request, records it in Calls, asks Respond for an answer, and then sends
 * it, delays it, cuts it short or hangs up. Disposal cancels the shared token, which ends both the
 * accept loop and any answer still held back.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rezirov.Testing;

/// <summary>A bare HTTP server on loopback that answers as a test tells it to, badly included.</summary>
internal sealed class ScriptedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, known only after Start, so Address is built after
    /// that.
    /// </summary>
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_closing = new();
    private readonly ConcurrentQueue<ReceivedCall> m_calls = new();

    public ScriptedServer()
    {
        m_listener.Start();
        Address = $"http://{m_listener.LocalEndpoint}";
        Task.Run(AcceptAsync);
    }

    public string Address { get; }

    /// <summary>Called on a background thread for every request.</summary>
    public Func<ReceivedCall, ScriptedAnswer> Respond { get; set; } = _ => ScriptedAnswer.Text("", 404);

    public IReadOnlyCollection<ReceivedCall> Calls => m_calls;

    public void Dispose()
    {
        m_closing.Cancel();
        m_listener.Dispose();
    }

    private static async Task<ReceivedCall> ReadAsync(Stream stream)
    {
        // Latin-1 maps bytes to characters one to one, so the body survives being read as text.
        using var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        var start = (await reader.ReadLineAsync() ?? throw new IOException("No request came.")).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The blank line after the headers splits into one piece, fails the pattern and ends the
        // loop, as does the end of the stream.
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        // Only Content-Length tells the body's size; without it the body is taken as empty.
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new ReceivedCall(
            start[0], start[1], headers.GetValueOrDefault("Content-Type", ""), Encoding.Latin1.GetBytes(body));
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            var client = await m_listener.AcceptTcpClientAsync(m_closing.Token);
            // Not awaited, so a silent connection does not hold up the next. Respond may therefore
            // run on several threads at once.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var call = await ReadAsync(stream);
        // Recorded before Respond runs, so Calls already holds the request while the answer is
        // being chosen.
        m_calls.Enqueue(call);
        var answer = Respond(call);
        if (answer == ScriptedAnswer.HangUp)
            return;

        // Silence never completes its Release; only cancellation on disposal ends this wait.
        await answer.Release.WaitAsync(m_closing.Token);
        var head = $"HTTP/1.1 {answer.Status} Scripted\r\nConnection: close\r\nContent-Length: {answer.Body.Length}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        // The head has promised the full length, so a cut-off body of 5 bytes sends 2 and then
        // closes.
        await stream.WriteAsync(answer.Body.AsMemory(0, answer.IsCutOff ? answer.Body.Length / 2 : answer.Body.Length));
    }
}
