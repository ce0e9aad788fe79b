namespace Mirudeone.Engine;

/// <summary>Class-wide state that belongs to one run of the game: every new <see cref="World"/> starts it afresh.</summary>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    public T Value
    {
        get
        {
            var values = World.Current.PerRunValues;
            if (!values.TryGetValue(this, out var value)) values[this] = value = initial is null ? default(T) : initial();
            return (T)value!;
        }
        set => World.Current.PerRunValues[this] = value;
    }
}
