using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The one documented way to return every process-wide state to its initial values.
/// Each static facade registers its own reset the first time it is touched; a facade that
/// was never touched is still in its initial state and needs no reset.
/// The policy: after a reset the process is as a freshly started program would be. Whatever a
/// run registered or made (scenes in the catalogue, templates and assets, frame hooks, event
/// subscribers, objects, settings) is dropped, and the next run registers its content again.
/// Only what the engine's own code sets up once per process and rebuilds identically stays: the
/// frame stages of its modules and caches of what a type is.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> _resets = [];
    private static readonly HashSet<Type> _owners = [];
    private static readonly Lock _gate = new();

    // Never reset itself: it tells a facade touched for the first time whether a run has begun.
    private static volatile bool _hasReset;

    /// <summary>Registers <paramref name="reset"/> to run on every <see cref="ResetAll"/>, on behalf of the calling type.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        var owner = OwnerOf(new StackFrame(1, needFileInfo: false).GetMethod()?.DeclaringType);
        lock (_gate)
        {
            _resets.Add(reset);
            _owners.Add(owner);
        }
    }

    /// <summary>
    /// The types that have registered a reset so far (each as the caller of <see cref="Register"/>,
    /// as a debug build sees it), for checks that every process-wide state has one.
    /// </summary>
    public static IReadOnlyCollection<Type> Owners
    {
        get
        {
            lock (_gate)
            {
                return [.. _owners];
            }
        }
    }

    /// <summary>
    /// Whether <see cref="ResetAll"/> has run in this process. A facade first touched after a reset
    /// has missed it, so one whose reset state differs from its initial state starts in the reset state.
    /// </summary>
    public static bool HasReset => _hasReset;

    /// <summary>Runs every registered reset, in registration order.</summary>
    public static void ResetAll()
    {
        _hasReset = true;
        Action[] resets;
        lock (_gate)
        {
            resets = [.. _resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }

    /// <summary>The type that registered a reset; code in a lambda or local function stands for the type that wrote it.</summary>
    private static Type OwnerOf(Type? caller)
    {
        var type = caller ?? typeof(ProcessState);
        while (type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && type.DeclaringType is not null)
        {
            type = type.DeclaringType;
        }

        return type;
    }
}
