using Key = (Mirudeone.Engine.Picture Picture, float Scale);

namespace Mirudeone.Engine;

/// <summary>Keeps as pixels what the screen shows, what it may show next and what it showed lately, in that order of rank.</summary>
internal sealed class RasterCache
{
    /// <summary>The share of the budget that guesses may take. The rest is for the way back.</summary>
    private const double ShareForGuesses = 0.75;

    private readonly Lock gate = new();
    private readonly Dictionary<Key, Entry> entries = [];
    private Queue<Key> guesses = [];
    private long roomForGuesses, screens;
    private bool isGuessing;

    public long BudgetInBytes { get; set; }

    /// <summary>For a picture that the latest <see cref="Provide"/> asked for.</summary>
    public Raster Get(Picture picture, float scale) => Claim((picture, scale)).Raster.Value;

    /// <summary>Makes sure of all that one screen needs, on every core. Guesses made before it no longer count.</summary>
    public void Provide(IEnumerable<Key> needed)
    {
        Entry[] claimed;
        lock (gate)
        {
            guesses.Clear();
            screens++;
            claimed = [.. needed.Distinct().Select(Claim)];
        }
        Parallel.ForEach(claimed.Where(entry => !entry.Raster.IsValueCreated).ToArray(), entry => _ = entry.Raster.Value);
        Trim();

        foreach (var entry in claimed.Where(entry => !entry.WasShown))
        {
            entry.WasShown = true;
            if (entry.Key.Picture.Failure is { } failure) Log.Error(failure);
        }
    }

    /// <summary>Makes these ready in the background, from the first, as far as there is room.</summary>
    public void Guess(IEnumerable<Key> likely)
    {
        lock (gate)
        {
            guesses = new(likely.Distinct());
            roomForGuesses = (long)(BudgetInBytes * ShareForGuesses);
            if (isGuessing) return;
            isGuessing = true;
        }
        Task.Run(WorkThroughGuesses);
    }

    public void Clear()
    {
        lock (gate)
        {
            guesses.Clear();
            foreach (var entry in entries.Values.Where(entry => entry.Raster.IsValueCreated).ToArray()) Drop(entry);
        }
    }

    private void WorkThroughGuesses()
    {
        for (long bytes = 0; NextGuess(bytes) is { } entry;)
        {
            var isNew = !entry.Raster.IsValueCreated;
            bytes = entry.Raster.Value.Bytes;
            if (isNew) Trim();
        }
    }

    private Entry? NextGuess(long bytesOfLast)
    {
        lock (gate)
        {
            roomForGuesses -= bytesOfLast;
            isGuessing = roomForGuesses > 0 && guesses.Count > 0;
            return isGuessing ? Claim(guesses.Dequeue()) : null;
        }
    }

    /// <summary>What has been claimed is not dropped before the next screen.</summary>
    private Entry Claim(Key key)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var entry)) entries[key] = entry = new(key);
            entry.LastScreen = screens;
            return entry;
        }
    }

    private void Trim()
    {
        lock (gate)
        {
            var excess = entries.Values.Sum(entry => entry.Bytes) - BudgetInBytes;
            if (excess <= 0) return;
            foreach (var entry in entries.Values.Where(entry => entry.Raster.IsValueCreated).OrderBy(entry => entry.LastScreen).ToArray())
            {
                if (excess <= 0 || entry.LastScreen == screens) return;
                excess -= entry.Bytes;
                Drop(entry);
            }
        }
    }

    private void Drop(Entry entry)
    {
        entries.Remove(entry.Key);
        entry.Raster.Value.Pixels?.Dispose();
    }

    private sealed class Entry(Key key)
    {
        public Key Key { get; } = key;

        /// <summary>Made by whichever thread wants it first.</summary>
        public Lazy<Raster> Raster { get; } = new(() => Engine.Raster.Of(key.Picture, key.Scale));

        public long Bytes => Raster.IsValueCreated ? Raster.Value.Bytes : 0;
        public long LastScreen { get; set; }
        public bool WasShown { get; set; }
    }
}
