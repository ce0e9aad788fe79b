namespace Mirudeone.Engine;

/// <summary>Plain HTTP GET with a limit on time and size.</summary>
public sealed class HttpWebClient(TimeSpan timeLimit) : IWebClient, IDisposable
{
    private const int LargestAnswer = 8 << 20;

    // A proxy from the environment could not reach this machine's own ports.
    private readonly Lazy<HttpClient> direct = new(() => Create(timeLimit, useProxy: false));
    private readonly Lazy<HttpClient> outside = new(() => Create(timeLimit, useProxy: true));

    public HttpWebClient() : this(TimeSpan.FromSeconds(10)) { }

    public Task<string> Get(string url) => Task.Run(async () =>
    {
        var address = new Uri(url);
        using var answer = await (address.IsLoopback ? direct : outside).Value.GetAsync(address);

        // Always as UTF-8: a server may announce a character set that .NET does not know, such as Shift_JIS.
        using var body = new StreamReader(await answer.Content.ReadAsStreamAsync());
        return await body.ReadToEndAsync();
    });

    public void Dispose()
    {
        if (direct.IsValueCreated) direct.Value.Dispose();
        if (outside.IsValueCreated) outside.Value.Dispose();
    }

    private static HttpClient Create(TimeSpan timeLimit, bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy })
        {
            Timeout = timeLimit,
            MaxResponseContentBufferSize = LargestAnswer,
        };
}
