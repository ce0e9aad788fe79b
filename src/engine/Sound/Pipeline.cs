namespace Mirudeone.Engine;

/// <summary>
/// Steps that each take every part of a job in turn, side by side, each on a thread of its own: while one step works on a
/// part, the step before it works on the next one. Each step does the same work as when they run one after another.
/// </summary>
internal static class Pipeline
{
    /// <param name="parts">How many parts the job has.</param>
    /// <param name="slots">How many parts may be under way at once. A step is given each part with its slot: the part's number, modulo this.</param>
    /// <param name="cores">With one, the steps run one after another.</param>
    public static void Run(int parts, int slots, ParallelOptions cores, params Action<int, int>[] steps)
    {
        if (cores.MaxDegreeOfParallelism == 1)
        {
            for (var part = 0; part < parts; part++)
            {
                foreach (var step in steps) step(part, part % slots);
            }
            return;
        }

        var done = new int[steps.Length];
        var gate = new object();
        var failed = false;
        Task.WaitAll([.. steps.Select((step, index) => Task.Factory.StartNew(() =>
        {
            for (var part = 0; part < parts; part++)
            {
                lock (gate)
                {
                    while (!failed && (index == 0 ? done[^1] <= part - slots : done[index - 1] <= part)) Monitor.Wait(gate);
                    if (failed) return;
                }

                try
                {
                    step(part, part % slots);
                }
                catch
                {
                    lock (gate)
                    {
                        failed = true;
                        Monitor.PulseAll(gate);
                    }
                    throw;
                }

                lock (gate)
                {
                    done[index] = part + 1;
                    Monitor.PulseAll(gate);
                }
            }
        }, TaskCreationOptions.LongRunning))]);
    }
}
