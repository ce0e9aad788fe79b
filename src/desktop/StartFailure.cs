using SDL;
using static SDL.SDL3;

namespace Mirudeone.Desktop;

/// <summary>Tells why the game cannot start: printed always, and in a message box for a player who started it by a double click.</summary>
internal static class StartFailure
{
    private const string WrongOption = "起動のオプションに誤りがあります。";

    public static void Tell(CannotStartException failure)
    {
        Console.Error.WriteLine(failure.Japanese);
        Console.Error.WriteLine(failure.Message);
        if (SomeoneCanClick) ShowBox($"{failure.Japanese}\n\n{failure.Message}");
    }

    /// <summary>
    /// The game carries its own font and falls back on the system's. On Linux the system's is the one to mend, since Debian
    /// and Ubuntu have it; elsewhere only a folder that lost the game's own font can lack it.
    /// </summary>
    public static CannotStartException NoFont() => OperatingSystem.IsLinux()
        ? new("日本語の文字のフォントが見つかりません。Debian と Ubuntu では fonts-mplus を入れてください。",
            "No font with Japanese letters was found. Install one (on Debian and Ubuntu: fonts-mplus).")
        : new("ゲームのフォルダーが欠けています（フォントがありません）。ゲームを入れ直してください。",
            "The game's folder is incomplete: its font is missing. Install the game again.");

    /// <summary>A wrong option or setting, whose message says in English what is wrong.</summary>
    public static CannotStartException BadOption(string message) => new(WrongOption, message);

    /// <summary>
    /// Nobody would be there to close the box on a build machine, and a test that sets CI to "true" has none either; the
    /// message is printed there all the same.
    /// </summary>
    private static bool SomeoneCanClick =>
        !string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    private static unsafe void ShowBox(string message)
    {
        // Under X11, SDL draws the box with the X server's own fonts, in the locale that the environment names; in one that
        // is not UTF-8 the Japanese lines stay blank. The game ends once the box is closed, so nothing else sees the change.
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()) SDL_setenv_unsafe("LC_ALL", "C.UTF-8", 1);
        // Without a display there is nowhere to show it, and SDL says so; the printed lines are all there is then.
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Constans.アプリ名, message, null);
    }
}
