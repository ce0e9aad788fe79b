/*
 * Fades the element's alpha frame by frame, as sequences for Run. The fade-in and fade-out methods
 * go through Fade, which waits for フェード to end and only then sends the optional observer 1 and
 * completion.
 */
namespace com.korumbe.adv;

public sealed partial class SceneObject
{
    public IEnumerable<Wait> フェード(float startvalue, float endvalue, float second)
    {
        var start = World.Time;
        while (true)
        {
            // A 2-second fade is at 0.25 after half a second; a duration of 0 or less ends in the
            // first pass, without dividing.
            var progress = second > 0 ? Math.Clamp((float)(World.Time - start) / second, 0, 1) : 1;
            setアルファ(float.Lerp(startvalue, endvalue, progress));
            if (Math.Abs(_アルファ - endvalue) < 0.01f) break;
            yield return Wait.NextFrame;
        }
        // The loop stops within 0.01 of the target, so the exact end value is set here.
        setアルファ(endvalue);
    }

    public IEnumerable<Wait> フェードイン(float second) => Fade(0, 1, second, null);

    public IEnumerable<Wait> フェードイン(IObserver<int> observer, float second) => Fade(0, 1, second, observer);

    public IEnumerable<Wait> フェードアウト(float second) => Fade(1, 0, second, null);

    public IEnumerable<Wait> フェードアウト(IObserver<int> observer, float second) => Fade(1, 0, second, observer);

    private IEnumerable<Wait> Fade(float from, float to, float second, IObserver<int>? observer)
    {
        yield return Run(フェード(from, to, second));
        observer?.OnNext(1);
        observer?.OnCompleted();
    }
}
