namespace Mirudeone.Tests;

public class SoundTests
{
    private const int Second = Mixer.SampleRate * Mixer.Channels;
    private static readonly string Folder = Path.Combine(ContentFolder.Root, "sounds");

    [Fact]
    public void Every_effect_starts_at_once_stands_out_and_dies_away_unclipped()
    {
        var names = "push get true false progress ok clear cancel unlock bomb gun hammer gun_miss tubowareru horse card_on wall_move fit "
            + "car-engine car-drift glass-crack lock";

        Assert.All(names.Split(' '), name =>
        {
            var samples = Render(File.ReadAllText(Path.Combine(Folder, name + ".score")));
            Assert.InRange(Peak(samples[..(Second / 20)]), 0.01, 0.8);
            Assert.InRange(Peak(samples), 0.21, 0.8);
            Assert.InRange(Peak(samples[^20..]), 0, 0.002);
        });
    }

    [Theory]
    [InlineData("bgm")]
    [InlineData("bgm_grandpa")]
    [InlineData("bgm_grandpa_stage2")]
    public void Music_is_long_quiet_and_loops_without_a_click(string name)
    {
        var samples = Render(File.ReadAllText(Path.Combine(Folder, name + ".score")));

        Assert.True(samples.Length >= 30 * Second);
        Assert.All(samples.Chunk(2 * Second), stretch => Assert.InRange(Peak(stretch), 0.03, 0.25));
        Assert.InRange(samples[0] - samples[^2], -0.003, 0.003);
    }

    [Theory]
    [InlineData("voice sine\nA4", 440)]
    [InlineData("tempo 120\nvoice sine\nC#4 . # held for two beats", 277)]
    [InlineData("voice saw\n@.5 Bb2:.5", 58)]
    [InlineData("voice sine\n200>800", 433)]
    public void Notes_have_their_pitch_and_length(string score, int cycles)
    {
        var left = Render(score).Chunk(Mixer.Channels).Take(Mixer.SampleRate).Select(frame => frame[0]).ToArray();

        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), cycles - 1, cycles + 1);
    }

    [Theory]
    [InlineData("\nC4", "line 2: notes need a voice")]
    [InlineData("voice tuba", "line 1: unknown wave")]
    [InlineData("voice sine decay=0", "line 1: 0 must be above zero")]
    [InlineData("voice sine\nH4", "line 2: unknown word \"H4\"")]
    [InlineData("bar 3\nvoice sine\nC4 . . | C4 . |", "line 3: a bar has 2 beats")]
    public void A_mistake_is_reported_with_its_line(string score, string message) =>
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => Score.Parse(score)).Message);

    [Fact]
    public async Task Music_goes_on_when_looped_again_comes_round_and_fades_when_stopped()
    {
        var music = Render(File.ReadAllText(Path.Combine(Folder, "bgm.score")));
        var mixer = new Mixer(Folder);
        mixer.Loop("bgm");
        mixer.Loop("no such music");
        await mixer.WhenReady();
        Read(mixer, music.Length - Second);

        mixer.Loop("bgm");
        await mixer.WhenReady();
        float[] expected = [.. music[^Second..], .. music[..Second]];
        Assert.InRange(Peak(expected.Zip(Read(mixer, 2 * Second), (a, b) => a - b)), 0, 1e-6);

        mixer.Stop("bgm");
        Assert.NotEqual(0, Peak(Read(mixer, Second / 2)));
        Assert.Equal(0, Peak(Read(mixer, Second)));
    }

    [Fact]
    public async Task A_pile_of_effects_never_clips_and_ends()
    {
        var mixer = new Mixer(Folder);
        await mixer.WhenReady();
        for (var i = 0; i < 100; i++)
        {
            mixer.Play("bomb");
        }

        Assert.InRange(Peak(Read(mixer, 5 * Second)), 0.9, 1);
        Assert.Equal(0, Peak(Read(mixer, Second)));
    }

    [Fact]
    public async Task Only_music_is_followed_by_the_call_for_its_garbage()
    {
        var pieces = 0;
        var mixer = new Mixer(Folder, afterMusic: () => Interlocked.Increment(ref pieces));
        mixer.Play("bomb");
        mixer.Loop("bgm");
        await mixer.WhenReady();

        Assert.Equal(1, pieces);
    }

    private static float[] Render(string score)
    {
        using var samples = Synthesiser.Render(Score.Parse(score));
        return Array.ConvertAll(samples.Span.ToArray(), s => s / (float)short.MaxValue);
    }

    private static float Peak(IEnumerable<float> samples) => samples.Max(Math.Abs);

    private static float[] Read(Mixer mixer, int count)
    {
        var samples = new float[count];
        mixer.Read(samples);
        return samples;
    }
}
