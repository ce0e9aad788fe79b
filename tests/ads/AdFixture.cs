using com.korumbe.ad;

namespace Mirudeone.Tests;

/// <summary>A registry in an empty world, and what its videos have reported.</summary>
public abstract class AdFixture : IDisposable
{
    protected const string Nend = """<param name="apikey" value="secret"/><param name="spotid" value="7"/>""";

    protected EmptyWorld Game { get; } = new(1080, 1920);

    protected List<string> Reports { get; } = [];

    protected static Ad Registry => Ad.instance!;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static AdWakuVars Parse(string slots) => new(SafeXml.Parse($"<r>{slots}</r>"));

    protected static bool IsShowing(string name) => Node.Find(name) is not null;

    protected void Configure(string slots) => Game.Add<Ad>().setup(Parse(slots));

    /// <summary>One slot "枠" that always draws that network, after a first entry for the fallback.</summary>
    protected void Configure(string type, string network, string anchor = "", string parameters = Nend) => Configure($"""
        <waku name="枠" type="{type}" anchor="{anchor}">
          <asp name="nend" rate="0">{Nend}</asp><asp name="{network}" rate="100">{parameters}</asp>
        </waku>
        """);

    protected void TapClose() => Game.World.Tap(new(536, 60));
}
