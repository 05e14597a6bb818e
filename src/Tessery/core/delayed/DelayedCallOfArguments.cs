/*
 * Delayed calls that pass one to four stored arguments to their function. Each class inherits the
 * countdown and Kill from DelayedCall and the earlier arguments from its base, and adds one
 * argument, a function field and an override of Fire. The inherited Update reaches that override
 * when the time is up.
 */
namespace Tessery.Core;

// The typed variants each carry their own function shape and add one argument to their base.

public class DelayedCall<T1> : DelayedCall
{
    /// <summary>
    /// Separate from the base's field of the same name, and the only one this Fire reads, so the
    /// function has to be set through the overload that matches the class's own argument count.
    /// </summary>
    private Action<T1>? _process;
    /// <summary>
    /// Holds the type's default until SetArgumens runs, so a call fired without it passes null or
    /// zero.
    /// </summary>
    protected T1 _arg1 = default!;

    public DelayedCall<T1> SetProcess(Action<T1> aProcess)
    {
        _process = aProcess;
        return this;
    }

    /// <summary>
    /// Returns this class's own type, so that SetProcess can be chained after it with the typed
    /// function.
    /// </summary>
    public DelayedCall<T1> SetArgumens(T1 aArg1)
    {
        _arg1 = aArg1;
        return this;
    }

    /// <summary>
    /// Replaces the base version without calling it, and so repeats its rule of clearing the field
    /// before the call: a function that throws is not called again.
    /// </summary>
    protected override void Fire()
    {
        var process = _process;
        _process = null;
        process?.Invoke(_arg1);
    }
}

public class DelayedCall<T1, T2> : DelayedCall<T1>
{
    private Action<T1, T2>? _process;
    protected T2 _arg2 = default!;

    public DelayedCall<T1, T2> SetProcess(Action<T1, T2> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public DelayedCall<T1, T2> SetArgumens(T1 aArg1, T2 aArg2)
    {
        // The base overload stores the earlier argument, leaving each class to store only the one
        // it adds.
        SetArgumens(aArg1);
        _arg2 = aArg2;
        return this;
    }

    protected override void Fire()
    {
        var process = _process;
        _process = null;
        process?.Invoke(_arg1, _arg2);
    }
}

public class DelayedCall<T1, T2, T3> : DelayedCall<T1, T2>
{
    private Action<T1, T2, T3>? _process;
    protected T3 _arg3 = default!;

    public DelayedCall<T1, T2, T3> SetProcess(Action<T1, T2, T3> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public DelayedCall<T1, T2, T3> SetArgumens(T1 aArg1, T2 aArg2, T3 aArg3)
    {
        SetArgumens(aArg1, aArg2);
        _arg3 = aArg3;
        return this;
    }

    protected override void Fire()
    {
        var process = _process;
        _process = null;
        // Arguments are read at firing, so values set during the countdown still count.
        process?.Invoke(_arg1, _arg2, _arg3);
    }
}

public class DelayedCall<T1, T2, T3, T4> : DelayedCall<T1, T2, T3>
{
    private Action<T1, T2, T3, T4>? _process;
    protected T4 _arg4 = default!;

    public DelayedCall<T1, T2, T3, T4> SetProcess(Action<T1, T2, T3, T4> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public DelayedCall<T1, T2, T3, T4> SetArgumens(T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4)
    {
        SetArgumens(aArg1, aArg2, aArg3);
        _arg4 = aArg4;
        return this;
    }

    protected override void Fire()
    {
        var process = _process;
        _process = null;
        // The null check lets a call without a function, or one already fired, pass quietly.
        process?.Invoke(_arg1, _arg2, _arg3, _arg4);
    }
}
