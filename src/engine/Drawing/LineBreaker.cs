/*
 * Cuts each paragraph into lines from the front, with the caller's function measuring widths. For
 * each line it counts the characters that fit, then steps back to a break that the character rules
 * permit, if possible at a phrase's end.
 */
namespace Mirudeone.Engine;

/// <summary>Wraps text by the Japanese line-breaking rules.</summary>
public static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！…‥ー〜～）」』】〕〉》］｝’”ゝゞヽヾ々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;!?)]}% ";
    private const string NeverLast = "（「『【〔〈《［｛‘“([{";

    /// <summary>How full a line must still be for the sake of ending it with a phrase.</summary>
    private const float ShortestFill = 0.5f;

    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        List<string> lines = [];
        foreach (var paragraph in text.Split('\n'))
        {
            var rest = paragraph;
            // Runs at least once, so an empty paragraph keeps its empty line and empty text still
            // gives one line.
            do
            {
                var length = FirstLineLength(rest, width, measure);
                lines.Add(rest[..length].TrimEnd(' '));
                rest = rest[length..];
            }
            while (rest != "");
        }
        return lines;
    }

    private static int FirstLineLength(string text, float width, Func<string, float> measure)
    {
        if (text == "" || measure(text) <= width) return text.Length;

        var fitting = 1;
        while (measure(text[..(fitting + 1)]) <= width) fitting++;
        if (fitting == text.Length) return fitting;

        // Longest first, so the first match taken below is the one that fills the line best.
        int[] allowed = [.. Enumerable.Range(1, fitting).Reverse().Where(length => CanBreak(text[length - 1], text[length]))];
        // If 10 characters fit, a phrase may end the line from length 5 up. Failing that the
        // longest permitted break wins, and with none, as inside a long Latin word, the cut falls
        // at 10.
        return allowed.Where(length => length >= fitting * ShortestFill && EndsPhrase(text[length - 1], text[length]))
            .Concat(allowed).FirstOrDefault(fitting);
    }

    /// <summary>A phrase ends with punctuation, or where a particle gives way to the next word.</summary>
    private static bool EndsPhrase(char before, char after) =>
        "、。！？…　 を".Contains(before) || ("はがにでとのもへやてらば".Contains(before) && !IsHiragana(after));

    private static bool IsHiragana(char letter) => letter is >= 'ぁ' and <= 'ん';

    private static bool CanBreak(char before, char after) =>
        !NeverLast.Contains(before) && !NeverFirst.Contains(after) && !char.IsLowSurrogate(after)
        && !(IsWordLetter(before) && IsWordLetter(after));

    /// <summary>
    /// Full-width digits count too, full-width Latin letters do not.
    /// </summary>
    private static bool IsWordLetter(char letter) => char.IsAsciiLetter(letter) || char.IsDigit(letter);
}
