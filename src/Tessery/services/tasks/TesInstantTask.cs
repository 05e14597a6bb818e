/*
 * Binds a function to up to five stored arguments so that a manager can run it as a single step.
 * Each generic class derives from the one with one argument fewer, inherits the earlier arguments
 * and adds its own last argument and function field. A step is filled through SetProcess and
 * SetArguments, run by Execute and emptied by Release. Execute reads only the function field of
 * its own class, so the function must be set through the overload that takes as many parameters as
 * the step has arguments.
 */
namespace Tessery.Tasks;

/// <summary>A step whose function runs once.</summary>
public class TesInstantTask : ITask
{
    private Action? _process;

    public TesInstantTask(bool aIgnoreCycle = false) => IgnoreCycle = aIgnoreCycle;

    /// <summary>
    /// The manager reads this after Execute has returned, so a function may still change it during
    /// its own run.
    /// </summary>
    public virtual bool IgnoreCycle { get; set; }

    public TesInstantTask SetProcess(Action aProcess)
    {
        _process = aProcess;
        return this;
    }

    public virtual bool Execute()
    {
        // With no function set, the step does nothing but still counts as finished, so it cannot
        // hold up the queue.
        _process?.Invoke();
        return true;
    }

    /// <summary>
    /// A step put back by a cycled manager is not released, because the next lap needs the function
    /// again.
    /// </summary>
    public virtual void Release() => _process = null;
}

public class TesInstantTask<T1> : TesInstantTask
{
    private Action<T1>? _process;
    /// <summary>
    /// Protected so that the wider classes can pass it on; it holds the type's default until
    /// SetArguments is called.
    /// </summary>
    protected T1 _arg1 = default!;

    public TesInstantTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    public TesInstantTask<T1> SetProcess(Action<T1> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public TesInstantTask<T1> SetArguments(T1 aArg1)
    {
        _arg1 = aArg1;
        return this;
    }

    public override bool Execute()
    {
        _process?.Invoke(_arg1);
        return true;
    }

    public override void Release()
    {
        // The base function field is private to its class, so only this call can clear it.
        base.Release();
        _process = null;
        _arg1 = default!;
    }
}

public class TesInstantTask<T1, T2> : TesInstantTask<T1>
{
    private Action<T1, T2>? _process;
    protected T2 _arg2 = default!;

    public TesInstantTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    public TesInstantTask<T1, T2> SetProcess(Action<T1, T2> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public TesInstantTask<T1, T2> SetArguments(T1 aArg1, T2 aArg2)
    {
        // The argument count picks the inherited overload, which stores the first argument.
        SetArguments(aArg1);
        _arg2 = aArg2;
        return this;
    }

    public override bool Execute()
    {
        _process?.Invoke(_arg1, _arg2);
        return true;
    }

    public override void Release()
    {
        base.Release();
        _process = null;
        _arg2 = default!;
    }
}

public class TesInstantTask<T1, T2, T3> : TesInstantTask<T1, T2>
{
    private Action<T1, T2, T3>? _process;
    protected T3 _arg3 = default!;

    public TesInstantTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    /// <summary>
    /// Returning this class, not the base, lets a chained SetArguments take all three arguments.
    /// </summary>
    public TesInstantTask<T1, T2, T3> SetProcess(Action<T1, T2, T3> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public TesInstantTask<T1, T2, T3> SetArguments(T1 aArg1, T2 aArg2, T3 aArg3)
    {
        SetArguments(aArg1, aArg2);
        _arg3 = aArg3;
        return this;
    }

    public override bool Execute()
    {
        _process?.Invoke(_arg1, _arg2, _arg3);
        return true;
    }

    public override void Release()
    {
        base.Release();
        _process = null;
        _arg3 = default!;
    }
}

public class TesInstantTask<T1, T2, T3, T4> : TesInstantTask<T1, T2, T3>
{
    private Action<T1, T2, T3, T4>? _process;
    protected T4 _arg4 = default!;

    public TesInstantTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    public TesInstantTask<T1, T2, T3, T4> SetProcess(Action<T1, T2, T3, T4> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public TesInstantTask<T1, T2, T3, T4> SetArguments(T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4)
    {
        SetArguments(aArg1, aArg2, aArg3);
        _arg4 = aArg4;
        return this;
    }

    public override bool Execute()
    {
        _process?.Invoke(_arg1, _arg2, _arg3, _arg4);
        return true;
    }

    public override void Release()
    {
        // Each level clears only its own two fields and relies on this call for the rest.
        base.Release();
        _process = null;
        _arg4 = default!;
    }
}

public class TesInstantTask<T1, T2, T3, T4, T5> : TesInstantTask<T1, T2, T3, T4>
{
    private Action<T1, T2, T3, T4, T5>? _process;
    protected T5 _arg5 = default!;

    public TesInstantTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    public TesInstantTask<T1, T2, T3, T4, T5> SetProcess(Action<T1, T2, T3, T4, T5> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public TesInstantTask<T1, T2, T3, T4, T5> SetArguments(T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, T5 aArg5)
    {
        // Runs down through the narrower overloads, each storing its last argument, so all five
        // are set on return.
        SetArguments(aArg1, aArg2, aArg3, aArg4);
        _arg5 = aArg5;
        return this;
    }

    public override bool Execute()
    {
        _process?.Invoke(_arg1, _arg2, _arg3, _arg4, _arg5);
        return true;
    }

    public override void Release()
    {
        base.Release();
        _process = null;
        _arg5 = default!;
    }
}
