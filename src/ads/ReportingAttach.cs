namespace com.korumbe.ad;

/// <summary>An adapter that reports start, finish and error. All adapters of one class share one set of callbacks.</summary>
public abstract class ReportingAttach(params string[] keys) : AdAttach(keys)
{
    private static readonly PerRun<Dictionary<Type, ClassState>> classes = new(() => []);

    /// <summary>The video that plays when this adapter's network has nothing ready.</summary>
    protected IMovieAttach? movieSecond { get; private set; }

    protected ClassState Shared => classes.Value.GetValueOrDefault(GetType()) ?? (classes.Value[GetType()] = new());

    /// <summary>The name that is logged before each callback; none logs nothing.</summary>
    protected virtual string? TraceName => null;

    /// <summary>Whether passing no callback clears the stored one; as a rule it changes nothing.</summary>
    protected virtual bool NoneClears => false;

    public void setOnStart(Action? a)
    {
        if (a is not null || NoneClears) Shared.onstart = a is null ? null : (() => Trace("setOnStart")) + a;
    }

    public void setOnFinish(Action<bool>? a)
    {
        if (a is not null || NoneClears) Shared.onfinish = a is null ? null : (_ => Trace("onfinish")) + a;
    }

    public void setOnError(Action? a)
    {
        if (a is not null || NoneClears) Shared.onerror = a is null ? null : (() => Trace("setOnError")) + a;
    }

    public void setSecondInstance(IMovieAttach secondInstance) => movieSecond = secondInstance;

    /// <summary>Hands the callbacks to the fallback, if there is one, and shows that.</summary>
    protected void doCantShow(string network)
    {
        Log.Debug($"{network} Error call");
        if (movieSecond is null) return;

        movieSecond.setOnError(Shared.onerror);
        movieSecond.setOnStart(Shared.onstart);
        movieSecond.setOnFinish(Shared.onfinish);
        movieSecond.show();
    }

    protected void ReportStart() => Shared.onstart?.Invoke();

    protected void ReportFinish(bool skiped) => Shared.onfinish?.Invoke(skiped);

    protected void ReportError(string logLine)
    {
        Log.Debug(logLine);
        Shared.onerror?.Invoke();
    }

    private void Trace(string callback)
    {
        if (TraceName is not null) Log.Debug($"{TraceName} {callback} action");
    }

    protected sealed class ClassState
    {
        public Action? onstart { get; set; }

        public Action<bool>? onfinish { get; set; }

        public Action? onerror { get; set; }

        /// <summary>Whether an adapter of the class has started its network.</summary>
        public bool Setuped { get; set; }
    }
}
