/*
 * Checks the parts that meet the disk, the network and outside XML: saved preferences, web
 * requests and the XML parser. The preference tests write a file by hand or through one
 * Preferences object, then load it with another or save over it. xUnit makes a new instance for
 * each test case, so the world that collects errors and the temporary folder are not shared
 * between cases.
 */
using System.Net;
using System.Net.Sockets;
using System.Xml;

namespace Mirudeone.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly EmptyWorld world = new();
    private readonly TempFolder folder = new();

    private string FilePath => Path.Combine(folder.Path, Preferences.FileName);

    public void Dispose()
    {
        folder.Dispose();
        world.Dispose();
    }

    [Fact]
    public void Preferences_keep_what_was_saved_and_ignore_a_half_written_draft()
    {
        var before = new Preferences(folder.Path);
        before.SetString("場所", "地下\n\"室\"");
        before.SetInt("1001ヒント1", 1);
        before.Save();
        // Set after the save, so the second object must not find it.
        before.SetString("unsaved", "yes");
        File.WriteAllText(FilePath + ".new", "{\"場所\": \"");

        var after = new Preferences(folder.Path);
        Assert.Equal(("地下\n\"室\"", 1, false), (after.GetString("場所"), after.GetInt("1001ヒント1"), after.HasKey("unsaved")));
        // A value of the other type counts as absent: asking for text as a number, or a number as
        // text, gives the caller's default.
        Assert.Equal((7, "none"), (after.GetInt("場所", 7), after.GetString("1001ヒント1", "none")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": \"b\", \"c")]
    [InlineData("[1]")]
    [InlineData("{\"a\": \"\\ud800\"}")]
    public void An_unreadable_file_is_kept_aside(string text)
    {
        // The third text is valid JSON but no object, and the fourth holds half a surrogate pair;
        // both count as unreadable, like the empty and the cut-off one.
        File.WriteAllText(FilePath, text);
        var preferences = new Preferences(folder.Path);
        // Saving must not cost the player the old text, which has to survive under the other name.
        preferences.Save();

        Assert.False(preferences.HasKey("a"));
        Assert.Contains(FilePath, world.TakeErrors());
        Assert.Equal(text, File.ReadAllText(FilePath + ".unreadable-1"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_error_and_play_goes_on()
    {
        // The path given as the folder is a file, so both saves fail, yet only one error may be
        // reported.
        File.WriteAllText(FilePath, "a file where a folder should be");
        var preferences = new Preferences(FilePath);
        preferences.SetInt("a", 1);
        preferences.Save();
        preferences.Save();

        Assert.Equal(1, preferences.GetInt("a"));
        Assert.Single(world.Errors);
        Assert.StartsWith("Cannot save", world.TakeErrors());
    }

    [Fact]
    public void A_request_that_gets_no_answer_ends()
    {
        // Port 0 takes a free port. The system completes the connection though nobody accepts it,
        // so only the client's time limit can end the wait.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        using var web = new HttpWebClient(TimeSpan.FromMilliseconds(100));
        Assert.ThrowsAny<OperationCanceledException>(Fetch);

        void Fetch() => web.Get($"http://{silent.LocalEndpoint}/").GetAwaiter().GetResult();
    }

    [Fact]
    public void Xml_with_a_DTD_is_refused() =>
        Assert.Throws<XmlException>(() => SafeXml.Parse("""<!DOCTYPE r [<!ENTITY x SYSTEM "file:///etc/hostname">]><r>&x;</r>"""));
}
