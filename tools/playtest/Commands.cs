/*
 * Turns one line of a walkthrough into a call on the player, and the outcome into text. Execute
 * strips the comment, splits off the first word and picks a case by the shape of what is left;
 * figures pass through Number. The state command also remembers how much it has reported, so one
 * instance should serve one player throughout.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mirudeone.Playtest;

/// <summary>The language of walkthroughs: one command a line, answered by "ok" or by JSON.</summary>
public sealed class Commands(Player player)
{
    private static readonly char[] Blanks = [' ', '\t'];
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Each state reply tells only what is new: with 5 sounds heard and 3 told, the last 2. The
    /// lists must not shrink meanwhile, or the range throws.
    /// </summary>
    private int soundsTold, errorsTold;

    /// <summary>None for a line that holds no command.</summary>
    /// <exception cref="PlayException">The command makes no sense, or cannot be carried out now.</exception>
    public string? Execute(string line)
    {
        // Two parts at most, so a name may hold blanks: "tap a b # x" gives "tap" and "a b".
        switch (line.Split('#')[0].Trim().Split(Blanks, 2, StringSplitOptions.TrimEntries))
        {
            case [""]: return null;
            case ["state"]: return State();
            case ["names"]: return JsonSerializer.Serialize(player.Names, Json);
            case ["tap", var name]: player.Tap(name); break;
            case ["item", var id]: player.Item(id); break;
            // Any count but two fails the guard and ends as no command.
            case ["click", var point] when point.Split(Blanks, StringSplitOptions.RemoveEmptyEntries) is [var x, var y]:
                player.Click(new((float)Number(x), (float)Number(y)));
                break;
            case ["wait", var seconds]: player.Wait(Number(seconds)); break;
            case ["settle"]: player.Settle(); break;
            case ["restart"]: player.Restart(); break;
            case ["shot", var file]: player.Shot(file); break;
            case ["sheet", var folder]: player.Sheet(folder); break;
            default: throw new PlayException($"\"{line.Trim()}\" is no command");
        }
        return "ok";
    }

    /// <summary>
    /// Invariant, so that the decimal sign is a point on every machine. NaN and infinity would
    /// parse, but are refused.
    /// </summary>
    private static double Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw new PlayException($"\"{text}\" is no number");

    private string State()
    {
        var (sounds, errors) = (player.Heard.Sounds[soundsTold..], player.Heard.Errors[errorsTold..]);
        (soundsTold, errorsTold) = (player.Heard.Sounds.Count, player.Heard.Errors.Count);
        return JsonSerializer.Serialize(new
        {
            scene = player.Scene,
            room = player.Room,
            closeUp = player.CloseUp,
            screen = player.Screen,
            items = player.Items,
            selected = player.Selected,
            hint = player.Hint,
            tappable = player.Tappable,
            saved = player.Saved,
            sounds,
            errors,
        }, Json);
    }
}
