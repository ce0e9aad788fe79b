/*
 * Works out which taps solve the puzzle now within reach. Among finds the running stage, takes the
 * solutions for that stage's type from a cache shared by the whole process, and picks the first
 * with a control that can be tapped. Turning and Pressing build them from the puzzle's own answer.
 * Taps for dials and lamps are decided while they are enumerated, so a cached solution still fits
 * the state the lock is in by then.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Mirudeone.Stages;
using static Mirudeone.Stages.Verbs;

namespace Mirudeone.Playtest;

/// <summary>How one lock, maze or riddle is solved.</summary>
/// <param name="Controls">All the hot-spots that work it.</param>
/// <param name="Taps">Worked out tap by tap from what the lock shows, so each has to be made before the next is asked for.</param>
internal sealed record Solution(string[] Controls, IEnumerable<string> Taps)
{
    private static readonly ConcurrentDictionary<Type, Solution[]> ByStage = [];

    /// <summary>That of the lock which has one of its controls among those objects.</summary>
    public static Solution? Among(List<Node> tappable)
    {
        var scripts = World.Current.Scenes.Roots.Select(root => root.Get<StageScript>());
        if (scripts.OfType<StageScript>().FirstOrDefault() is not { } stage) return null;
        return ByStage.GetOrAdd(stage.GetType(), _ => [.. AllOf(stage)])
            .FirstOrDefault(solution => tappable.Exists(node => solution.Controls.Contains(node.Name)));
    }

    /// <summary>
    /// A quiz hands over its solution directly. For another stage, reflection reads the non-public
    /// static fields of its type, and OfType drops the nulls that Of gives for values that are no
    /// puzzle.
    /// </summary>
    private static IEnumerable<Solution> AllOf(StageScript stage) => stage is QuizStage quiz
        ? [Turning(quiz.Solution, "透明_ok")]
        : stage.GetType().GetFields(BindingFlags.Static | BindingFlags.NonPublic)
            .Select(field => Of(field.GetValue(null))).OfType<Solution>();

    /// <summary>
    /// On a panel only lamps that differ from the answer are tapped, '#' meaning shown. With the
    /// answer "#." and both lamps shown, just the second is tapped, then the check button.
    /// </summary>
    private static Solution? Of(object? puzzle) => puzzle switch
    {
        DialLock dials => Turning(dials.Solution, dials.CheckButton),
        TogglePanel panel => new([.. panel.Lamps.Select(lamp => "透明_" + lamp), panel.CheckButton], panel.Lamps
            .Where((lamp, i) => IsShown(lamp) != (panel.Answer[i] == '#')).Select(lamp => "透明_" + lamp).Append(panel.CheckButton)),
        Keypad keypad => Pressing(keypad.Answer, [.. keypad.Keys.Select(key => (key.HotSpot, key.Value))]),
        PointerLock pointer => Pressing(pointer.Answer, [.. pointer.Keys.Select(key => (key.HotSpot, key.Value))], pointer.Reset?.HotSpot),
        Maze maze => Pressing(maze.Answer, [.. Maze.Ways.Select(way => (way.HotSpot, way.Value))]),
        _ => null,
    };

    /// <summary>
    /// Gives one tap per face until the wanted face shows, so a dial already right gets none, and
    /// no dial gets more taps than it has faces.
    /// </summary>
    private static Solution Turning(IEnumerable<(Dial Dial, string Face)> dials, string checkButton) => new(
        [.. dials.Select(each => each.Dial.HotSpot), checkButton],
        dials.SelectMany(each => each.Dial.Faces.TakeWhile(_ => !IsShown(each.Face)).Select(_ => each.Dial.HotSpot)).Append(checkButton));

    /// <summary>
    /// These taps do not depend on the screen, so they are listed at once, after the reset key if
    /// there is one. An answer value without a key throws.
    /// </summary>
    private static Solution Pressing(int[] answer, (string HotSpot, int Value)[] keys, string? resetKey = null)
    {
        string[] reset = resetKey is null ? [] : [resetKey];
        return new(
            [.. reset, .. keys.Select(key => key.HotSpot)],
            [.. reset, .. answer.Select(value => keys.First(key => key.Value == value).HotSpot)]);
    }
}
