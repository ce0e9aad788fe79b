/*
 * Renders the game's scores with the synthesiser and plays them through the mixer, then measures
 * the samples that come out. Some tests look at one rendered sound alone, for its loudness, peaks
 * and pitch, while others read a Mixer in steps and compare what it gives with a separate
 * rendering of the same score. A mixer moves on only by what is read from it, so the order and
 * size of the reads set the moment at which each check is made. Tests of the mixer await WhenReady
 * before they read.
 */
namespace Mirudeone.Tests;

public class SoundTests
{
    /// <summary>
    /// Samples are interleaved, so a second is the sample rate times the channels; all offsets and
    /// read lengths below count single floats, not frames.
    /// </summary>
    private const int Second = Mixer.SampleRate * Mixer.Channels;
    private static readonly string Folder = Path.Combine(ContentFolder.Root, "sounds");

    private static readonly string[] Effects =
    [
        .. "push get true false progress ok clear cancel unlock bomb gun hammer gun_miss tubowareru horse card_on wall_move fit".Split(' '),
        .. "car-engine car-drift glass-crack lock".Split(' '),
    ];

    private static readonly string[] Music = ["bgm", "bgm_grandpa", "bgm_grandpa_stage2"];

    [Fact]
    public void Every_effect_starts_at_once_is_as_loud_as_its_kind_and_dies_away_unclipped()
    {
        Assert.All(Effects, name =>
        {
            var (score, samples) = Render(name);
            // The first twentieth of a second must already be audible, so a score that opens with
            // a rest fails here even if it is loud later.
            Assert.InRange(Peak(samples[..(Second / 20)]), 0.005, Mixer.Knee);
            Assert.InRange(Peak(samples), 0.01, Mixer.Knee);
            // Each score names its own target loudness, and the sound may miss it by 3 units
            // either way.
            Assert.InRange(Loudness.Integrated(samples), score.Target - 3, score.Target + 3);
            // The last 20 samples must be almost silent, since a sound cut off at a higher level
            // would end in a click.
            Assert.InRange(Peak(samples[^20..]), 0, 0.002);
        });

        // The answers for right and wrong must be equally loud to within 1 unit, which is tighter
        // than the separate targets above would ensure.
        Assert.InRange(Loudness.Integrated(Render("false").Samples) - Loudness.Integrated(Render("true").Samples), -1, 1);
    }

    [Fact]
    public void Music_is_long_steady_under_the_effects_and_loops_without_a_click()
    {
        // Sorted so that the middle element is the median effect, which one very loud or quiet
        // effect cannot shift much.
        var effects = Effects.Select(name => Loudness.Integrated(Render(name).Samples)).Order().ToArray();
        Assert.All(Music, name =>
        {
            using var piece = Synthesiser.Render(Parse(name));
            var loop = ToFloats(piece.Loop);
            var firstPass = piece.FirstPass();

            Assert.True(loop.Length >= 30 * Second);
            // The music has to lie 8 to 12 units below the median effect, so retuning many effects
            // can fail this test without any change to the music.
            Assert.InRange(effects[effects.Length / 2] - Loudness.Integrated(firstPass), 8, 12);
            var shortTerm = Loudness.ShortTerm(loop, 3);
            // The spread between the loudest and the quietest stretch is what is limited here, so
            // a long fade or a sudden loud passage inside the loop fails.
            Assert.InRange(shortTerm.Max() - shortTerm.Min(), 0, 6);
            Assert.InRange(Peak(loop), 0.03, Mixer.Knee);
            // Compares the first sample with the one two places from the end, which is the same
            // channel in the last frame. A larger step would be heard as a click at each return.
            Assert.InRange(loop[0] - loop[^2], -0.003, 0.003);
            Assert.InRange(Math.Abs(firstPass[0]) + Math.Abs(firstPass[1]), 0, 1e-4);
        });
    }

    /// <summary>
    /// For 0.1 at 1000 Hz the mean square is 0.005 in each channel and 0.01 over two, and ten times
    /// its logarithm is -20. A tenth of the amplitude takes off 20 more. The other rows show the
    /// weighting: 10000 Hz counts 3.3 higher and 30 Hz 9.1 lower at the same amplitude.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.1, -20)]
    [InlineData(1000, 0.01, -40)]
    [InlineData(10000, 0.1, -16.7)]
    [InlineData(30, 0.1, -29.1)]
    public void Loudness_weighs_a_tone_as_the_ear_does(double hertz, double amplitude, double lufs)
    {
        Assert.InRange(Loudness.Integrated(Tone(hertz, amplitude, 2)), lufs - 0.3, lufs + 0.3);
    }

    [Fact]
    public void Loudness_leaves_out_silence_and_what_is_far_quieter()
    {
        float[] tone = Tone(1000, 0.1, 2);
        var withSilence = Loudness.Integrated([.. tone, .. new float[Second]]);

        // Blocks that reach past the tone's end hear less of it, and count.
        Assert.InRange(withSilence, -20.4, -20.3);
        // Five seconds of silence must give the same result as one, so silent blocks are dropped
        // and not averaged in.
        Assert.InRange(Loudness.Integrated([.. tone, .. new float[5 * Second]]), withSilence - 0.01, withSilence + 0.01);
        // Amplitude 0.003 is about 30 dB below 0.1, far enough down to be left out.
        Assert.InRange(Loudness.Integrated([.. tone, .. Tone(1000, 0.003, 2)]), withSilence - 0.05, withSilence + 0.05);
        // Only 6 dB down, the second tone does count: the mean of 0.01 and 0.0025 is 0.00625, or
        // about -22.
        Assert.InRange(Loudness.Integrated([.. tone, .. Tone(1000, 0.05, 2)]), -22.5, -21.5);
    }

    /// <summary>
    /// The cycles are those within the first second. Bb2 is about 116.5 Hz and sounds for half of
    /// it, hence 58. The glide from 200 to 800 rises by equal ratios, so its mean is 600 / ln 4,
    /// about 433, where a straight rise would give 500.
    /// </summary>
    [Theory]
    [InlineData("voice sine\nA4", 440)]
    [InlineData("tempo 120\nvoice sine\nC#4 . # held for two beats", 277)]
    [InlineData("voice saw\n@.5 Bb2:.5", 58)]
    [InlineData("voice sine\n200>800", 433)]
    public void Notes_have_their_pitch_and_length(string score, int cycles)
    {
        var left = Render(Score.Parse(score)).Chunk(Mixer.Channels).Take(Mixer.SampleRate).Select(frame => frame[0]).ToArray();

        // A step from below zero to zero or above marks one cycle; one more or less is allowed for
        // the edges of the note.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), cycles - 1, cycles + 1);
    }

    [Theory]
    [InlineData("\nC4", "line 2: notes need a voice")]
    [InlineData("voice tuba", "line 1: unknown wave")]
    [InlineData("voice sine decay=0", "line 1: 0 must be above zero")]
    [InlineData("voice sine\nH4", "line 2: unknown word \"H4\"")]
    [InlineData("bar 3\nvoice sine\nC4 . . | C4 . |", "line 3: a bar has 2 beats")]
    [InlineData("level 0.5", "line 1: unknown level \"0.5\"")]
    public void A_mistake_is_reported_with_its_line(string score, string message) =>
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => Score.Parse(score)).Message);

    [Fact]
    public async Task Music_goes_on_when_looped_again_comes_round_and_fades_when_stopped()
    {
        using var piece = Synthesiser.Render(Parse("bgm"));
        var (firstPass, loop) = (piece.FirstPass(), ToFloats(piece.Loop));
        var mixer = new Mixer(Folder);
        mixer.Loop("bgm");
        // An unknown name must neither throw nor displace the piece already asked for, as the next
        // read shows.
        mixer.Loop("no such music");
        await mixer.WhenReady();
        Assert.Equal(firstPass[..Second], Read(mixer, Second));
        // Together with the second read above, this leaves the mixer exactly one second before the
        // end of the first pass.
        Read(mixer, loop.Length - 2 * Second);

        mixer.Loop("bgm");
        await mixer.WhenReady();
        // Asking again for the piece that is playing must not restart it: the last second of the
        // first pass runs straight into the start of the loop.
        float[] expected = [.. firstPass[^Second..], .. loop[..Second]];
        Assert.InRange(Peak(expected.Zip(Read(mixer, 2 * Second), (a, b) => a - b)), 0, 1e-6);

        mixer.Stop("bgm");
        // Stopping fades, so something is still heard at first, but all must be silent once this
        // half second has been read.
        Assert.NotEqual(0, Peak(Read(mixer, Second / 2)));
        Assert.Equal(0, Peak(Read(mixer, Second)));
    }

    [Fact]
    public void A_piece_comes_out_the_same_every_time_and_on_one_core_as_on_all()
    {
        // The third piece has noise in it, which must be drawn in the same order whichever core makes which note.
        Assert.All(Music, name =>
        {
            var score = Parse(name);
            using var first = Synthesiser.Render(score);
            using var again = Synthesiser.Render(score);
            // Limits the work to one thread; the samples must be identical to the last bit, not
            // merely close.
            using var alone = Synthesiser.Render(score, 0, 1, new ParallelOptions { MaxDegreeOfParallelism = 1 });
            Assert.True(first.Samples.SequenceEqual(again.Samples), $"{name} came out otherwise the second time");
            Assert.True(first.Samples.SequenceEqual(alone.Samples), $"{name} came out otherwise on one core");
        });
    }

    [Fact]
    public async Task Every_piece_is_made_once_ahead_and_the_one_asked_for_at_a_tap_is_the_one_that_plays()
    {
        var made = 0;
        // The callback counts pieces of music as they are made. It adds with Interlocked because
        // it may be called from several threads.
        var mixer = new Mixer(Folder, afterMusic: () => Interlocked.Increment(ref made));
        mixer.Prepare("bgm_grandpa_stage2");
        mixer.Prepare("push");
        mixer.Prepare("no such music");
        await mixer.WhenReady();
        // All the music is made although only one piece was named, while the effect and the
        // unknown name add nothing to the count.
        Assert.Equal(Music.Length, made);

        // Coming back to a piece, after another, plays what was made: from its first pass, and without making it again.
        foreach (var name in (string[])["bgm_grandpa_stage2", "bgm", "bgm_grandpa_stage2"])
        {
            using var piece = Synthesiser.Render(Parse(name));
            mixer.Loop(name);
            await mixer.WhenReady();
            Assert.Equal(piece.FirstPass()[..Second], Read(mixer, Second));
            mixer.Stop(name);
            // Reads past the fade of the stopped piece, which would otherwise be mixed into the
            // start of the next.
            Read(mixer, Second);
        }
        Assert.Equal(Music.Length, made);
    }

    [Fact]
    public async Task The_first_pass_of_music_starts_from_silence_and_later_ones_carry_what_rang_on()
    {
        using var folder = new TempFolder();
        // Two seconds to a loop; one note, at 1.5 s, that rings long past the loop's end.
        File.WriteAllText(Path.Combine(folder.Path, "late.score"), "tempo 60\nbar 1\nloop 2\nvoice sine decay=3\n@1.5 C6:.5");
        var mixer = new Mixer(folder.Path);
        mixer.Loop("late");
        await mixer.WhenReady();

        // Stops at 1.4 s, just short of the note; the next read runs to the end of the first pass
        // at 2 s. What is heard in the half second after that can only be the note's tail, since
        // the note itself does not return until 1.5 s into the loop.
        Assert.Equal(0, Peak(Read(mixer, 14 * Second / 10)));
        Read(mixer, 6 * Second / 10);
        Assert.InRange(Peak(Read(mixer, Second / 2)), 0.01, 1);
    }

    [Fact]
    public async Task A_pause_fades_out_holds_the_place_and_fades_back_in()
    {
        using var piece = Synthesiser.Render(Parse("bgm"));
        var music = piece.FirstPass();
        var mixer = new Mixer(Folder);
        mixer.Loop("bgm");
        await mixer.WhenReady();
        var played = Read(mixer, Second / 2).Length;

        mixer.IsPaused = true;
        // A fiftieth of a second is the whole fade: its first samples keep at least nine tenths of
        // the music's peak and its last at most a twentieth.
        var fade = Read(mixer, Second / 50);
        var source = music[played..(played + fade.Length)];
        Assert.InRange(Peak(fade[..20]), Peak(source[..20]) * 0.9, 1);
        Assert.InRange(Peak(fade[^40..]), 0, Peak(source[^40..]) * 0.05 + 1e-6);
        Assert.True(mixer.IsHushed);
        Assert.Equal(0, Peak(Read(mixer, Second)));

        mixer.IsPaused = false;
        // The fade used up music but the silent second did not, so the place moves on by the
        // length of the fade alone.
        played += fade.Length;
        var back = Read(mixer, Second / 10);
        Assert.InRange(Math.Abs(back[0]), 0, 1e-3);
        // Skips the fade back in and one frame more; from there the output must equal the music
        // again, sample by sample.
        var after = Second / 50 + 2;
        Assert.InRange(Peak(back[after..].Zip(music[(played + after)..(played + back.Length)], (a, b) => a - b)), 0, 1e-6);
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

        // The lower bound shows that the pile really reaches the limit, so that staying within 1
        // means something.
        Assert.InRange(Peak(Read(mixer, 5 * Second)), 0.9, 1);
        Assert.Equal(0, Peak(Read(mixer, Second)));
    }

    [Fact]
    public async Task Mixing_takes_nothing_from_the_managed_heap()
    {
        var mixer = new Mixer(Folder);
        mixer.Loop("bgm");
        mixer.Play("push");
        mixer.Play("bomb");
        await mixer.WhenReady();
        var chunk = new float[512];
        // Warms up first, so that what is allocated once, on early calls, is not counted below.
        for (var i = 0; i < 2000; i++) mixer.Read(chunk);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2000; i++) mixer.Read(chunk);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Push_and_get_vary_from_one_play_to_the_next_as_the_game_draws_them()
    {
        float[][] Plays(string name, int seed, int seconds = 1)
        {
            var mixer = new Mixer(Folder, random: new Random(seed));
            mixer.WhenReady().Wait();
            // Each play is read for the full time before the next begins. The bomb needs 4
            // seconds, as a tail left over would mix into the following play and make equal plays
            // differ.
            return [.. Enumerable.Range(0, 4).Select(_ =>
            {
                mixer.Play(name);
                return Read(mixer, seconds * Second);
            })];
        }

        Assert.All(new[] { "push", "get" }, name =>
        {
            var plays = Plays(name, 7);
            Assert.All(plays.Zip(plays.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            // The same seed must give the same four plays, so the variation comes from the Random
            // handed in and nothing else.
            Assert.Equal(plays, Plays(name, 7));
        });
        var bombs = Plays("bomb", 7, seconds: 4);
        Assert.Equal(bombs[0], bombs[1]);
    }

    private static Score Parse(string name) => Score.Parse(File.ReadAllText(Path.Combine(Folder, name + ".score")));

    private static (Score Score, float[] Samples) Render(string name) => (Parse(name), Render(Parse(name)));

    private static float[] Render(Score score)
    {
        using var sound = Synthesiser.Render(score);
        return sound.FirstPass();
    }

    /// <summary>
    /// Scales so that 32767 becomes exactly 1; the lowest short, -32768, comes out slightly below
    /// -1.
    /// </summary>
    private static float[] ToFloats(ReadOnlySpan<short> samples)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) floats[i] = samples[i] / (float)short.MaxValue;
        return floats;
    }

    /// <summary>
    /// Writes each value once per channel, giving interleaved frames with the same tone in all
    /// channels.
    /// </summary>
    private static float[] Tone(double hertz, double amplitude, double seconds) =>
    [
        .. Enumerable.Range(0, (int)(seconds * Mixer.SampleRate))
            .SelectMany(i => Enumerable.Repeat((float)(amplitude * Math.Sin(Math.Tau * hertz * i / Mixer.SampleRate)), Mixer.Channels)),
    ];

    /// <summary>
    /// Throws on an empty sequence, so a slice that came out empty fails a test instead of passing
    /// as silence.
    /// </summary>
    private static float Peak(IEnumerable<float> samples) => samples.Max(Math.Abs);

    private static float[] Read(Mixer mixer, int count)
    {
        var samples = new float[count];
        mixer.Read(samples);
        return samples;
    }
}
