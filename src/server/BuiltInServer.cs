using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mirudeone.Server;

/// <summary>Stands in for the game's web server, on a free loopback port, until it is disposed.</summary>
public sealed class BuiltInServer : IDisposable
{
    private const int LongestRequest = 8192;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly Documents documents;

    /// <param name="documentsFolder">Holds config.xml and the folder hints/.</param>
    public BuiltInServer(string documentsFolder)
    {
        documents = new Documents(documentsFolder);
        listener.Start();
        Root = new Uri($"http://{listener.LocalEndpoint}/");
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The server's address, ending in a slash.</summary>
    public Uri Root { get; }

    /// <summary>What the documents are enciphered with; new for each server.</summary>
    public CipherKey Key { get; } = new(RandomText(), RandomText());

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    /// <summary>32 hexadecimal digits from the system's secure source, without loading OpenSSL, which a player may not have.</summary>
    private static string RandomText() => Guid.NewGuid().ToString("N");

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                var client = await listener.AcceptTcpClientAsync(stopping.Token);
                _ = Task.Run(() => ServeAsync(client));
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException or InvalidOperationException)
            {
                // A caller gave up while connecting, or the server is stopping.
            }
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        limit.CancelAfter(Patience);
        try
        {
            var stream = client.GetStream();
            var (status, body) = Answer(await ReadHeadAsync(stream, limit.Token));
            var response = $"HTTP/1.1 {(int)status} {status}\r\nContent-Type: text/plain; charset=utf-8\r\n"
                + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";
            await stream.WriteAsync(Encoding.UTF8.GetBytes(response), limit.Token);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The caller went away or never spoke: there is nobody to answer.
        }
    }

    /// <summary>The request up to its blank line, or "" when that does not come.</summary>
    private static async Task<string> ReadHeadAsync(Stream stream, CancellationToken cancellation)
    {
        var buffer = new byte[LongestRequest];
        var length = 0;
        while (buffer.AsSpan(0, length).IndexOf("\r\n\r\n"u8) < 0)
        {
            var read = length < buffer.Length ? await stream.ReadAsync(buffer.AsMemory(length), cancellation) : 0;
            if (read == 0) return "";

            length += read;
        }

        return Encoding.ASCII.GetString(buffer, 0, length);
    }

    private (HttpStatusCode Status, string Body) Answer(string request)
    {
        if (request.Split(' ', 3) is not ["GET", var target, _]) return (HttpStatusCode.BadRequest, "");

        try
        {
            return target.Split('?')[0] switch
            {
                "/vosu_ram/c.php" => (HttpStatusCode.OK, Rijndael256.Encipher(documents.Configuration(), Key)),
                "/vosu_ram/h.php" => (HttpStatusCode.OK, Rijndael256.Encipher(documents.Hints(), Key)),
                "/vosu_ram/i.php" or "/vosu_ram/stage.php" => (HttpStatusCode.OK, ""),
                _ => (HttpStatusCode.NotFound, ""),
            };
        }
        catch (InvalidDataException error)
        {
            return (HttpStatusCode.InternalServerError, error.Message);
        }
    }
}
