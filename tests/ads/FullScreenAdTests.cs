/*
 * Tests the ads that cover the screen: videos, interstitials and the incentive page. A Conduct set
 * on each simulated network decides how it behaves, and the callbacks of the ad write words into
 * Reports, whose order the tests compare. The helper Video creates a movie slot, lets three frames
 * pass for loading and attaches the callbacks, so a test only has to call show and move the clock.
 * A Conduct that should affect the first load must be set before Video is called.
 */
using com.korumbe.ad;
using Mirudeone.AdNetworks;

namespace Mirudeone.Tests;

public class FullScreenAdTests : AdFixture
{
    [Theory]
    [InlineData("nend")]
    [InlineData("admob")]
    [InlineData("maio")]
    public void A_video_rewards_only_when_watched_to_its_end_and_can_be_played_again(string network)
    {
        var video = Video(network);

        video.show();
        // The clip lasts 5 seconds. Closing it at 4.9 must count as skipped, and the second
        // showing, left alone, ends with the last 0.1.
        Game.Seconds(4.9);
        TapClose();
        Game.Seconds(1);
        Assert.False(IsShowing("ad_clip"));
        Assert.Equal(["start", "skipped"], Reports);

        // Shown again on the same object with no new setup, so the ad has to make itself ready
        // after each showing.
        video.show();
        Game.Seconds(4.9);
        Assert.True(IsShowing("ad_clip"));
        Game.Seconds(0.1);
        Assert.False(IsShowing("ad_clip"));
        Assert.Equal(["start", "skipped", "start", "reward"], Reports);
        Assert.DoesNotContain(Game.Lines, line => line.Contains("secret"));
    }

    /// <summary>
    /// Nend stands in when admob or maio fails to load or is not ready, as in the rows that end in
    /// "start reward". Once the drawn network has been asked to play there is no second try:
    /// FailsToPlay gives "error" even though nend would serve.
    /// </summary>
    [Theory]
    [InlineData("nend", Conduct.Serves, Conduct.NotReady, "error")]
    [InlineData("nend", Conduct.Serves, Conduct.FailsToPlay, "error")]
    [InlineData("nend", Conduct.Serves, Conduct.Skips, "start skipped")]
    [InlineData("admob", Conduct.FailsToLoad, Conduct.Serves, "start reward")]
    [InlineData("admob", Conduct.NotReady, Conduct.NotReady, "error")]
    [InlineData("admob", Conduct.FailsToPlay, Conduct.Serves, "error")]
    [InlineData("maio", Conduct.NotReady, Conduct.Serves, "start reward")]
    [InlineData("maio", Conduct.Skips, Conduct.Serves, "start skipped")]
    [InlineData("maio", Conduct.FailsToPlay, Conduct.Serves, "error")]
    public void Every_request_gets_one_answer(string network, Conduct others, Conduct nend, string expected)
    {
        (AdNetwork.Admob.Conduct, AdNetwork.Maio.Conduct, AdNetwork.Nend.Conduct) = (others, others, nend);

        Video(network).show();
        Game.Seconds(6);

        Assert.Equal(expected.Split(' '), Reports);
    }

    [Fact]
    public void A_show_that_finds_nothing_loads_for_the_next()
    {
        AdNetwork.Nend.Conduct = Conduct.FailsToLoad;
        var video = Video("nend");
        // Changed only after the first load has failed. The first show therefore reports an error
        // but starts a new load, which the one frame below lets finish.
        AdNetwork.Nend.Conduct = Conduct.Serves;

        video.show();
        Game.Frames(1);
        video.show();

        Assert.Equal(["error", "start"], Reports);
    }

    [Theory]
    [InlineData("nend", Conduct.Serves, true)]
    [InlineData("admob", Conduct.Serves, true)]
    [InlineData("maio", Conduct.Serves, true)]
    [InlineData("googleads", Conduct.Serves, false)]
    [InlineData("nend", Conduct.NotReady, false)]
    [InlineData("admob", Conduct.FailsToLoad, false)]
    [InlineData("maio", Conduct.FailsToLoad, false)]
    public void An_interstitial_shows_and_closes_each_time_if_its_network_has_one(string network, Conduct conduct, bool shows)
    {
        AdNetwork.Admob.Conduct = AdNetwork.Maio.Conduct = AdNetwork.Nend.Conduct = conduct;
        Configure("interstitial", network);
        Registry.インターステシャル作成("枠");

        for (var time = 0; time < 2; time++)
        {
            // Gives the ad time to load, at first and again after the closing tap of the first
            // round.
            Game.Frames(3);
            Ad.getインターステシャル("枠")!.show();
            Assert.Equal(shows, IsShowing("ad_interstitial"));
            TapClose();
            Assert.False(IsShowing("ad_interstitial"));
        }
    }

    [Fact]
    public void The_incentive_ad_reports_that_it_has_no_page_and_what_a_page_would_say()
    {
        // The entry has a rate but no name, and still the ad is created.
        Configure("""<waku name="インセンティブ広告"><asp rate="100"/></waku>""");
        Registry.インセンティブ広告作成();
        var incentive = Ad.getインセンティブ広告()!;
        incentive.setOnFinish(Finished);
        incentive.setOnError(() => Reports.Add("error"));

        incentive.show();
        Game.Seconds(0.5);
        // The first message is reported as a reward and the last as skipped. "hello" is no known
        // action and must add nothing, so three messages give two reports.
        Array.ForEach(["action=pelvoad_clicked", "hello", "action=pelvoad_close"], incentive.webview!.CallFromJS!);

        Assert.Equal(["error", "reward", "skipped"], Reports);
    }

    private void Finished(bool skiped) => Reports.Add(skiped ? "skipped" : "reward");

    /// <summary>
    /// The slot always draws the given network, with nend entered at rate 0 as its fallback. The
    /// callbacks are attached after loading but before show, so a load that fails early leaves
    /// nothing in Reports.
    /// </summary>
    private IMovieAttach Video(string network)
    {
        Configure("movie", network);
        Registry.動画広告作成("枠");
        Game.Frames(3);

        var video = Ad.get動画広告("枠")!;
        video.setOnStart(() => Reports.Add("start"));
        video.setOnFinish(Finished);
        video.setOnError(() => Reports.Add("error"));
        return video;
    }
}
