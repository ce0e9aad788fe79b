/*
 * Checks the built-in server over real connections, against a temporary folder with a
 * configuration and two hint files. The constructor fills the folder before it creates the server,
 * and the client takes its base address from the server's root. Fetch deciphers a page with the
 * server's key, while the tests of single requests look at the bare answer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Xml.Linq;
using Mirudeone.Server;

namespace Mirudeone.Tests;

public sealed class BuiltInServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Without this a proxy set on the machine could be asked for the loopback address.
    /// </summary>
    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly BuiltInServer server;

    public BuiltInServerTests()
    {
        folder.CreateSubdirectory("hints");
        Put("config.xml", """<config><conf name="場所" value="地下室"/></config>""");
        Put("hints/st0.xml", """<hints><ヒント 項目="1001" ヒント1="上&#10;下"/></hints>""");
        Put("hints/st1.xml", """<?xml version="1.0"?><hints><ヒント 項目="2001"/></hints>""");
        server = new BuiltInServer(folder.FullName);
        client.BaseAddress = server.Root;
    }

    /// <summary>
    /// The folder goes last, when the server that reads from it has stopped.
    /// </summary>
    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Serves_its_documents_enciphered_while_another_caller_stays_silent()
    {
        // Connects first and sends nothing. A server that dealt with one caller at a time would
        // wait here and not answer the requests below.
        using var silent = new TcpClient(server.Root.Host, server.Root.Port);

        var configuration = await Fetch("vosu_ram/c.php?os=android&version=100&aid=10038");
        var hints = (await Fetch("vosu_ram/h.php?os=android")).Elements("ヒント").ToList();

        Assert.Equal("地下室", configuration.Element("conf")?.Attribute("value")?.Value);
        // Both files end up under one root in the order of the stages, though one has an XML
        // declaration and the other has none.
        Assert.Equal(["1001", "2001"], hints.Select(hint => hint.Attribute("項目")?.Value));
        // A bare line break in an attribute is read as a space, so the server has to write it out
        // as a character reference again.
        Assert.Equal("上\n下", hints[0].Attribute("ヒント1")?.Value);
    }

    [Theory]
    [InlineData("GET /vosu_ram/i.php?u=1 HTTP/1.1", 200)]
    [InlineData("GET /vosu_ram/stage.php?last_clear_stage=3 HTTP/1.1", 200)]
    [InlineData("GET /config.xml HTTP/1.1", 404)]
    [InlineData("GET /vosu_ram/../config.xml HTTP/1.1", 404)]
    [InlineData("rubbish", 400)]
    public void Answers_only_its_four_pages(string request, int status)
    {
        // A plain socket sends the request as it stands. HttpClient would resolve the ".." before
        // sending and could not send "rubbish" at all.
        using var caller = new TcpClient(server.Root.Host, server.Root.Port);
        caller.GetStream().Write(Encoding.ASCII.GetBytes(request + "\r\n\r\n"));

        // ReadToEnd returns once the server closes the connection.
        Assert.StartsWith($"HTTP/1.1 {status} ", new StreamReader(caller.GetStream()).ReadToEnd());
    }

    [Fact]
    public async Task Names_the_file_that_is_broken()
    {
        // The file was sound when the server was created, so the error shows that it is read again
        // on request.
        Put("hints/st1.xml", "<hints>");

        using var answer = await client.GetAsync("vosu_ram/h.php");

        Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode);
        Assert.StartsWith("st1.xml: ", await answer.Content.ReadAsStringAsync());
    }

    private void Put(string file, string text) => File.WriteAllText(Path.Combine(folder.FullName, file), text);

    private async Task<XElement> Fetch(string page) => XElement.Parse(Rijndael256.Decipher(await client.GetStringAsync(page), server.Key));
}
