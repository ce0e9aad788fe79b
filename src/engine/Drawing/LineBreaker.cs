namespace Mirudeone.Engine;

/// <summary>Wraps text by the Japanese line-breaking rules.</summary>
public static class LineBreaker
{
    private const string NeverFirst = "、。，．・：；？！…‥ー〜～）」』】〕〉》］｝’”ゝゞヽヾ々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;!?)]}% ";
    private const string NeverLast = "（「『【〔〈《［｛‘“([{";

    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        List<string> lines = [];
        foreach (var paragraph in text.Split('\n'))
        {
            var rest = paragraph;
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
        for (var length = fitting; length > 0; length--)
        {
            if (length == text.Length || CanBreak(text[length - 1], text[length])) return length;
        }
        return fitting;
    }

    private static bool CanBreak(char before, char after) =>
        !NeverLast.Contains(before) && !NeverFirst.Contains(after) && !char.IsLowSurrogate(after) && !(IsWordLetter(before) && IsWordLetter(after));

    private static bool IsWordLetter(char letter) => char.IsAsciiLetter(letter) || char.IsDigit(letter);
}
