using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Highseat.Testing;

/// <summary>A static HTTP server for one folder, on a free loopback port.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Closing = new();

    public LoopbackServer(string folder)
    {
        this.folder = folder;
        m_Listener.Start();
        address = $"http://{m_Listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    public string address { get; }

    public string folder { get; set; }

    /// <summary>Changes a bundle on its way out, after its true length has been announced.</summary>
    public Func<byte[], byte[]>? tamper { get; set; }

    /// <summary>
    /// Given the name of the file asked for, where its answer stalls. A stalled connection stays open and silent until
    /// the client gives up or the server is disposed.
    /// </summary>
    public Func<string, Stall>? stall { get; set; }

    /// <summary>The pause before each byte of a <see cref="Stall.Trickling"/> answer.</summary>
    public TimeSpan tricklePause { get; set; } = TimeSpan.FromSeconds(0.2);

    /// <summary>Given the name of the file asked for, where to send the client instead; null to answer it.</summary>
    public Func<string, string?>? redirect { get; set; }

    public void Dispose()
    {
        m_Closing.Cancel();
        m_Listener.Dispose();
    }

    private async Task Serve()
    {
        while (true)
            _ = Answer(await m_Listener.AcceptTcpClientAsync());
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        await using var stream = client.GetStream();
        using var request = new StreamReader(stream);
        string name = Path.GetFileName((await request.ReadLineAsync())!.Split(' ')[1]);
        while (await request.ReadLineAsync() is { Length: > 0 })
            continue;

        if (redirect?.Invoke(name) is { } location)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
            return;
        }

        Stall stalls = stall?.Invoke(name) ?? Stall.None;
        if (stalls == Stall.BeforeAnswering)
        {
            await FallSilent();
            return;
        }

        string path = Path.Combine(folder, name);
        byte[] body = File.Exists(path) ? await File.ReadAllBytesAsync(path) : [];
        string status = File.Exists(path) ? "200 OK" : "404 Not Found";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        if (name != Catalog.k_FileName && tamper is not null)
            body = tamper(body);

        if (stalls == Stall.HalfwayThrough)
        {
            await stream.WriteAsync(body.AsMemory(0, body.Length / 2));
            await stream.FlushAsync();
            await FallSilent();
        }
        else if (stalls == Stall.Trickling)
        {
            await Trickle(stream, body);
        }
        else
        {
            await stream.WriteAsync(body);
        }
    }

    private async Task Trickle(Stream stream, byte[] body)
    {
        try
        {
            foreach (byte next in body)
            {
                await Task.Delay(tricklePause, m_Closing.Token);
                await stream.WriteAsync(new[] { next }, m_Closing.Token);
                await stream.FlushAsync(m_Closing.Token);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException)
        {
            // The client gave up, or the server is closing.
        }
    }

    private async Task FallSilent()
    {
        try
        {
            await Task.Delay(Timeout.Infinite, m_Closing.Token);
        }
        catch (OperationCanceledException)
        {
        }
    }
}
