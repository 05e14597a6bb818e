using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// Where every random source of the process gets its seed, so that a recording can name them and
/// a playback can hand them out again. A source claims its seed once, when it first starts (and
/// again after each process-state reset): a fresh process draws it from entropy, so every session
/// differs; after a reset the source's own reset seed applies, so test runs repeat; and while a
/// playback has set the seeds of a recording, the recorded one applies, to sources already started
/// as well as to those that start later.
/// </summary>
public static class RandomSeeds
{
    private static readonly Dictionary<string, int> _claimed = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Action<int>> _reseeds = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> _preset = new(StringComparer.Ordinal);

    static RandomSeeds() => ProcessState.Register(Reset);

    /// <summary>Raised with a source's name and seed whenever a source claims one.</summary>
    public static event Action<string, int>? Claimed;

    /// <summary>The seed of every source that has claimed one since the process started or was last reset.</summary>
    public static IReadOnlyDictionary<string, int> Current => _claimed;

    /// <summary>
    /// The seed for the source <paramref name="source"/>: the playback's when one is set, else
    /// <paramref name="seedAfterReset"/> once the process state has been reset, else fresh entropy.
    /// <paramref name="reseed"/> restarts the source when a playback later sets its seed.
    /// </summary>
    public static int Claim(string source, int seedAfterReset, Action<int> reseed)
    {
        ArgumentException.ThrowIfNullOrEmpty(source);
        ArgumentNullException.ThrowIfNull(reseed);
        var seed = _preset.TryGetValue(source, out var preset) ? preset
            : ProcessState.HasReset ? seedAfterReset
            : RandomNumberGenerator.GetInt32(int.MaxValue);
        _claimed[source] = seed;
        _reseeds[source] = reseed;
        Claimed?.Invoke(source, seed);
        return seed;
    }

    /// <summary>
    /// Hands out the seeds of a recording: sources that have started are restarted with theirs
    /// now, the others get theirs when they start. Lasts until the next process-state reset.
    /// </summary>
    public static void Preset(IReadOnlyDictionary<string, int> seeds)
    {
        ArgumentNullException.ThrowIfNull(seeds);
        foreach (var (source, seed) in seeds)
        {
            _preset[source] = seed;
            if (_reseeds.TryGetValue(source, out var reseed))
            {
                _claimed[source] = seed;
                reseed(seed);
            }
        }
    }

    private static void Reset()
    {
        _claimed.Clear();
        _reseeds.Clear();
        _preset.Clear();
        Claimed = null;
    }
}
