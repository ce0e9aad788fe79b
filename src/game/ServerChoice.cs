using Mirudeone.Server;

namespace Mirudeone.Game;

/// <summary>The server that a game talks to: an outside one, or the built-in one, which runs until this is disposed.</summary>
public sealed class ServerChoice : IDisposable
{
    private readonly BuiltInServer? builtIn;

    public ServerChoice(Uri root, CipherKey key) => (Root, Key) = (root.AbsoluteUri.TrimEnd('/') + "/", key);

    private ServerChoice(BuiltInServer server) : this(server.Root, server.Key) => builtIn = server;

    public string Root { get; }

    public CipherKey Key { get; }

    public static ServerChoice BuiltIn() => new(new BuiltInServer(Path.Combine(ContentFolder.Root, "server")));

    /// <summary>What "--server" asks for. An outside server's key and vector come from the environment.</summary>
    /// <exception cref="ArgumentException">With one line that tells the player what is wrong.</exception>
    public static ServerChoice FromOption(string? address)
    {
        if (address is null) return BuiltIn();
        if (!Uri.TryCreate(address, UriKind.Absolute, out var root) || root.Scheme is not ("http" or "https"))
        {
            throw new ArgumentException($"--server takes an http or https address, not \"{address}\".");
        }
        return new(root, new CipherKey(Secret("MIRUDEONE_KEY"), Secret("MIRUDEONE_IV")));
    }

    public void Dispose() => builtIn?.Dispose();

    private static string Secret(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: CipherKey.Length } value && value.All(char.IsAscii)
            ? value
            : throw new ArgumentException($"With --server, {variable} must hold {CipherKey.Length} ASCII characters.");
}
