using System.Collections;

namespace Engine;

/// <summary>
/// A running iterator of a behaviour. It may yield null (next frame), a <see cref="WaitSeconds"/>,
/// another iterator (run nested, to its end) or another <see cref="Routine"/> (wait for its end).
/// </summary>
public sealed class Routine
{
    private readonly List<IEnumerator> _stack = [];
    private double _resumeAt;
    private Routine? _awaited;
    private int _startFrame;
    private bool _isStepping;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Add(body);
        IsRunning = true;
    }

    private Routine()
    {
    }

    /// <summary>A routine that has already ended.</summary>
    public static Routine Finished { get; } = new();

    /// <summary>
    /// The behaviour that started the routine; deactivating or destroying its object stops it. None for
    /// <see cref="Finished"/>.
    /// </summary>
    public Behaviour? Owner { get; }

    /// <summary>Whether the routine has more to run: not stopped, not ended, and not ended by an exception.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Ends the routine at once, running the <c>finally</c> blocks of its iterators; stopping an ended
    /// routine does nothing.
    /// </summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        // An iterator that stops its own routine is still running; it is disposed once it yields.
        if (!_isStepping)
        {
            DisposeStack();
        }

        _awaited = null;
        Owner?.ForgetRoutine(this);
    }

    /// <summary>Runs the first step, in the frame the routine was started.</summary>
    internal void Begin()
    {
        _startFrame = Time.FrameCount;
        Step();
    }

    /// <summary>Called once per frame by the routine runner.</summary>
    internal void Tick()
    {
        if (!IsRunning || _startFrame == Time.FrameCount)
        {
            return;
        }

        if (_awaited is { IsRunning: true } || !Countdown.HasPassed(_resumeAt))
        {
            return;
        }

        _awaited = null;
        Step();
    }

    private void Step()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack[^1];
            bool moved;
            _isStepping = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, Owner);
                moved = false;
                Stop();
            }
            finally
            {
                _isStepping = false;
            }

            if (!IsRunning)
            {
                DisposeStack();
                return;
            }

            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                continue;
            }

            switch (top.Current)
            {
                case WaitSeconds wait:
                    _resumeAt = Time.ExactTimeSinceStart + wait.Seconds;
                    return;
                case Routine { IsRunning: true } other:
                    _awaited = other;
                    return;
                case Routine:
                    continue;
                case IEnumerator nested:
                    _stack.Add(nested);
                    continue;
                default:
                    _resumeAt = 0d;
                    return;
            }
        }

        if (IsRunning)
        {
            Stop();
        }
    }

    /// <summary>Disposes the iterators still on the stack, innermost first, so their <c>finally</c> blocks run.</summary>
    private void DisposeStack()
    {
        for (var i = _stack.Count - 1; i >= 0; i--)
        {
            if (_stack[i] is IDisposable disposable)
            {
                try
                {
                    disposable.Dispose();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, Owner);
                }
            }
        }

        _stack.Clear();
    }
}
