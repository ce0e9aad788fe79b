/*
 * Reads a score line by line, with a clock in beats that the steps move on. A line is either a
 * directive, which sets the score, the timing or a new voice, or a row of steps, which add to the
 * latest voice. Notes are stored in seconds at the tempo in force when they are read, so a tempo
 * line changes only what follows it. The score and the clock live in fields, so each text needs a
 * fresh reader, as Score.Parse gives it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mirudeone.Engine;

/// <summary>Turns the text of one score into a <see cref="Score"/>.</summary>
internal sealed partial class ScoreReader
{
    private readonly Score score = new();
    private double secondsPerBeat = 1, beatsPerBar = 4;
    private double beat, barStart;
    /// <summary>
    /// How many notes at the end of the voice's list the last chord added; zero after a rest, so
    /// that a dot then only moves the clock.
    /// </summary>
    private int lastChord;

    private Voice Voice => score.Voices.LastOrDefault() ?? throw new FormatException("notes need a voice before them");

    public Score Read(string text)
    {
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                // Splitting on any white space also drops a carriage return. Only a word that
                // begins with # opens a remark, so C#4 stays a note.
                ReadLine([.. line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#')]);
            }
            catch (FormatException error)
            {
                throw new FormatException($"line {index + 1}: {error.Message}", error);
            }
        }

        return score;
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case ["tempo", var value]: secondsPerBeat = 60 / Positive(value); break;
            case ["bar", var value]: beatsPerBar = Positive(value); break;
            // Worked out at once, so tempo and bar must come before it: tempo 120, bar 4 and loop
            // 8 give 8 * 4 * 0.5 = 16 seconds.
            case ["loop", var bars]: score.LoopLength = Positive(bars) * beatsPerBar * secondsPerBeat; break;
            case ["level", var kind]: score.Level = Score.Levels.ContainsKey(kind) ? kind : throw Unknown("level", kind); break;
            case ["vary", var semitones]: score.Variation = Positive(semitones); break;
            case ["room", var value]: score.Room = Number(value); break;
            case ["voice", var wave, .. var settings]:
                score.Voices.Add(new Voice(Enum.TryParse(wave, ignoreCase: true, out Wave known) ? known : throw Unknown("wave", wave)));
                // Each voice starts again from beat zero, so voices sound together and not in
                // turn.
                beat = barStart = lastChord = 0;
                Array.ForEach(settings, ReadSetting);
                break;
            default: Array.ForEach(words, ReadStep); break;
        }
    }

    private void ReadSetting(string word)
    {
        switch (word.Split('=', ':'))
        {
            case ["attack", var value]: Voice.Attack = Positive(value); break;
            case ["decay", var value]: Voice.Decay = Positive(value); break;
            case ["release", var value]: Voice.Release = Positive(value); break;
            case ["lowpass", var value]: Voice.Lowpass = ReadCurve(value); break;
            case ["q", var value]: Voice.Resonance = Positive(value); break;
            case ["drive", var value]: Voice.Drive = Positive(value); break;
            case ["gain", var value]: Voice.Gain = Positive(value); break;
            case ["pan", var value]: Voice.Pan = Number(value); break;
            case ["step", var value]: Voice.Step = Positive(value); break;
            case ["vibrato", var rate, var depth]: Voice.Vibrato = (ReadCurve(rate), Number(depth)); break;
            case ["tremolo", var rate, var depth]: Voice.Tremolo = (ReadCurve(rate), Number(depth)); break;
            case ["partials", var list]:
                Voice.Partials = [.. list.Split(',').Select(Forced).Select(p => (Positive(p.Text), p.Force))];
                break;
            default: throw Unknown("setting", word);
        }
    }

    private void ReadStep(string word)
    {
        switch (word)
        {
            // The tolerance lets through steps such as a third of a beat, whose sums are not
            // exact.
            case "|" when Math.Abs(beat - barStart - beatsPerBar) > 1e-6:
                throw new FormatException($"a bar has {beat - barStart} beats in place of {beatsPerBar}");
            case "|":
                barStart = beat;
                break;
            case ['@', .. var time]:
                beat = barStart = Number(time) is >= 0 and var at ? at : throw Unknown("time", word);
                break;
            case ".":
                // Holds each note of the last chord for one more step: at step 0.5 and tempo 120,
                // "C4 ." lasts 0.25 + 0.25 seconds.
                for (var i = Voice.Notes.Count - lastChord; i < Voice.Notes.Count; i++)
                {
                    Voice.Notes[i] = Voice.Notes[i] with { Length = Voice.Notes[i].Length + Voice.Step * secondsPerBeat };
                }

                beat += Voice.Step;
                break;
            default:
                ReadChord(word);
                break;
        }
    }

    private void ReadChord(string word)
    {
        var (text, force) = Forced(word);
        // The force is cut off first, so it must come last: "C4+E4:2*0.5" is two notes of 2 beats
        // at force 0.5.
        var (chord, beats) = text.Split(':') is [var head, var length] ? (head, Positive(length)) : (text, Voice.Step);
        var pitches = chord == "-" ? [] : chord.Split('+');
        Voice.Notes.AddRange(pitches.Select(pitch => new Note(ReadCurve(pitch), beat * secondsPerBeat, beats * secondsPerBeat, force)));
        lastChord = pitches.Length;
        beat += beats;
    }

    private static (string Text, double Force) Forced(string word) =>
        word.Split('*') is [var text, var force] ? (text, Positive(force)) : (word, 1);

    private static Curve ReadCurve(string text) => new([.. text.Split('>').Select(Hertz)]);

    private static double Hertz(string text)
    {
        // Whatever is not a note name must be a plain number of hertz, so a mistyped word fails
        // here.
        if (!NoteName().IsMatch(text)) return Positive(text);

        var accidental = text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // The place of a letter in the string is its semitone above C, the spaces standing for the
        // black keys. A4 gives 9 + 0 + 48 = 57, hence 440 Hz; Bb3 gives 11 - 1 + 36 = 46, about
        // 233 Hz.
        var semitonesAboveC0 = "C D EF G A B".IndexOf(text[0]) + accidental + 12 * (text[^1] - '0');
        return 440 * Math.Pow(2, (semitonesAboveC0 - 57) / 12.0);
    }

    private static double Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : throw Unknown("word", text);

    private static double Positive(string text) =>
        Number(text) is > 0 and var value ? value : throw new FormatException($"{text} must be above zero");

    private static FormatException Unknown(string kind, string word) => new($"unknown {kind} \"{word}\"");

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex NoteName();
}
