using com.korumbe;

namespace Mirudeone.Stages;

/// <summary>The words that stage scripts are written in. Every file of this project may use them bare.</summary>
public static class Verbs
{
    public const string CloseButton = gamebase.CloseButton;

    /// <summary>Makes hot-spots shown and tappable.</summary>
    public static void On(params IEnumerable<string> hotSpots) => Each(hotSpots, each => each.setアクティブ(true));

    public static void Off(params IEnumerable<string> hotSpots) => Each(hotSpots, each => each.setアクティブ(false));

    public static void Show(params IEnumerable<string> pictures) => Each(pictures, each => each.set表示可(true, false));

    public static void Hide(params IEnumerable<string> pictures) => Each(pictures, each => each.set表示可(false, false));

    public static bool IsShown(string picture) => SceneObject.Named(picture).表示可;

    public static void Play(string effect) => GameEnv.se再生(effect);

    public static void Music(string piece) => GameEnv.bgm再生(piece);

    /// <summary>Sets a flag of the game state, which is saved at once.</summary>
    public static void Done(string flag, bool value = true) => GameStat.set状態(flag, value);

    public static bool IsDone(string flag) => GameStat.get状態(flag, false);

    public static Wait Seconds(double seconds) => Wait.Seconds(seconds);

    /// <summary>Numbered("txt", 1, 3, digits: 2) is txt01, txt02, txt03.</summary>
    public static string[] Numbered(string prefix, int first, int last, int digits = 1) =>
        [.. Enumerable.Range(first, last - first + 1).Select(number => prefix + number.ToString($"D{digits}"))];

    /// <summary>Frames("02_door", 0, 1) is 02_door_ani00, 02_door_ani01.</summary>
    public static string[] Frames(string action, int first, int last) => Numbered(action + "_ani", first, last, digits: 2);

    private static void Each(IEnumerable<string> names, Action<SceneObject> action)
    {
        foreach (var name in names) action(SceneObject.Named(name));
    }
}
