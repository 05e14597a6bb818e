namespace Engine;

/// <summary>Advances every running routine once per frame, after the per-frame calls.</summary>
internal static class Routines
{
    private static readonly List<Routine> _running = [];

    static Routines() => ProcessState.Register(_running.Clear);

    public static void Start(Routine routine)
    {
        _running.Add(routine);
        routine.Begin();
    }

    public static void AdvanceAll()
    {
        // Routines started during the walk are appended and wait for the next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            _running[i].Tick();
        }

        _running.RemoveAll(static routine => !routine.IsRunning);
    }
}
