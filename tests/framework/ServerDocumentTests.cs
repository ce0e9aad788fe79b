/*
 * Checks how an enciphered document is fetched and stored, how addresses are filled in, and how
 * enciphered preferences are kept. Load serves a raw answer from a loopback socket, so a test can
 * send a broken status line or a misleading header. It runs the loader inside a game and lets that
 * settle, so the loader has finished when it is returned.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using com.korumbe;

namespace Mirudeone.Tests;

public sealed class ServerDocumentTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_document_is_read_whatever_status_and_character_set_it_comes_with()
    {
        // The same name stands at two depths. The nested one comes later in the document and its
        // value is the one that is kept.
        var body = Crypt.Encrypt("""<r><conf name="場所" value="屋上"/><a><conf name="場所" value="地下"/></a></r>""");
        var loader = Load($"HTTP/1.1 404 Not Found\r\nContent-Type: text/html; charset=Shift_JIS\r\n\r\n{body}\n");
        XmlLoader.saveVarsToPlayerPrefsFromXmlLoader(loader);

        Assert.Equal("", loader.Failure);
        Assert.Equal("地下", Preferences.Current.GetString("場所"));
    }

    [Theory]
    [InlineData("", "ended prematurely")]
    [InlineData("\e[2Jrubbish\r\n\r\n", "rubbish")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n", "not a readable document")]
    public void A_failure_is_told_in_one_printable_line(string answer, string reason)
    {
        // The second answer holds an escape character, which must not reach the message along with
        // the quoted text.
        var loader = Load(answer);

        Assert.False(loader.読込済);
        Assert.Contains(reason, loader.Failure);
        Assert.DoesNotContain(loader.Failure, char.IsControl);
    }

    /// <summary>
    /// The first entry turns both #x# into #y#, and the second turns those into 2. In the reverse
    /// order #y# would be left standing. #z# has no entry and stays.
    /// </summary>
    [Fact]
    public void Placeholders_are_filled_in_the_order_of_the_map() =>
        Assert.Equal("2&2&#z#", Util.replaceUrl("#x#&#x#&#z#", [new("x", "#y#"), new("y", "2")]));

    [Fact]
    public void Enciphered_preferences_show_neither_key_nor_value()
    {
        Crypt.SetInt("coins", 12);

        Assert.Equal((12, 7), (Crypt.GetInt("coins"), Crypt.GetInt("absent", 7)));
        Assert.Equal((false, Crypt.Encrypt("12")), (Preferences.Current.HasKey("coins"), Crypt.GetRaw("coins")));
    }

    /// <summary>From a server that gives this answer to every request.</summary>
    private XmlLoader Load(string answer)
    {
        // Port 0 lets the system pick a free one. Disposing the listener on return makes the
        // pending accept fail, which ends the endless loop below.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var caller = await server.AcceptSocketAsync();
                await caller.ReceiveAsync(new byte[4096]);
                await caller.SendAsync(Encoding.ASCII.GetBytes(answer));
            }
        });

        var loader = game.Player.World.Scenes.CreateNode("").Add<XmlLoader>();
        loader.Run(loader.LoadingXml($"http://{server.LocalEndpoint}/", _ => { }, () => { }));
        game.Play("settle");
        return loader;
    }
}
