/*
 * Binds a function that is polled once per Execute to up to five stored arguments. The classes
 * form a chain in which each adds one argument and a function field of its own, while Execute
 * calls only the function of the step's actual class. The Boolean result goes back to the manager:
 * false keeps the step current, true retires it. Since the arguments stay the same between polls,
 * progress has to be kept elsewhere, as DelayProcess does in a field of the manager.
 */
namespace Tessery.Tasks;

/// <summary>A step whose function runs every frame until it reports completion.</summary>
public class TesTask : ITask
{
    private TaskProcess0? _process;

    public TesTask(bool aIgnoreCycle = false) => IgnoreCycle = aIgnoreCycle;

    public virtual bool IgnoreCycle { get; set; }

    public TesTask SetProcess(TaskProcess0 aProcess)
    {
        _process = aProcess;
        return this;
    }

    /// <summary>
    /// A missing function yields null, which becomes true, so an empty step finishes at once. A
    /// function that returns false, false, true takes three Execute calls, and the following step
    /// runs in the fourth.
    /// </summary>
    public virtual bool Execute() => _process?.Invoke() ?? true;

    public virtual void Release() => _process = null;
}

public class TesTask<T1> : TesTask
{
    private TaskProcess1<T1>? _process;
    protected T1 _arg1 = default!;

    public TesTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    /// <summary>
    /// The inherited overload for a function without arguments is still callable here, but it fills
    /// a field that this class's Execute does not read.
    /// </summary>
    public TesTask<T1> SetProcess(TaskProcess1<T1> aProcess)
    {
        _process = aProcess;
        return this;
    }

    /// <summary>
    /// May be called before or after SetProcess, as the two touch separate fields.
    /// </summary>
    public TesTask<T1> SetArguments(T1 aArg1)
    {
        _arg1 = aArg1;
        return this;
    }

    public override bool Execute() => _process?.Invoke(_arg1) ?? true;

    public override void Release()
    {
        // Clears the fields of the narrower classes first; without it their references would stay
        // alive with the step.
        base.Release();
        _process = null;
        _arg1 = default!;
    }
}

public class TesTask<T1, T2> : TesTask<T1>
{
    private TaskProcess2<T1, T2>? _process;
    protected T2 _arg2 = default!;

    public TesTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    public TesTask<T1, T2> SetProcess(TaskProcess2<T1, T2> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public TesTask<T1, T2> SetArguments(T1 aArg1, T2 aArg2)
    {
        // Stores the first argument through the inherited overload, leaving only the new one to
        // set here.
        SetArguments(aArg1);
        _arg2 = aArg2;
        return this;
    }

    public override bool Execute() => _process?.Invoke(_arg1, _arg2) ?? true;

    public override void Release()
    {
        base.Release();
        _process = null;
        _arg2 = default!;
    }
}

public class TesTask<T1, T2, T3> : TesTask<T1, T2>
{
    private TaskProcess3<T1, T2, T3>? _process;
    protected T3 _arg3 = default!;

    public TesTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    public TesTask<T1, T2, T3> SetProcess(TaskProcess3<T1, T2, T3> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public TesTask<T1, T2, T3> SetArguments(T1 aArg1, T2 aArg2, T3 aArg3)
    {
        SetArguments(aArg1, aArg2);
        _arg3 = aArg3;
        return this;
    }

    /// <summary>
    /// Passes the stored values on every poll; a reference type therefore shows changes made to its
    /// object between frames.
    /// </summary>
    public override bool Execute() => _process?.Invoke(_arg1, _arg2, _arg3) ?? true;

    public override void Release()
    {
        base.Release();
        _process = null;
        _arg3 = default!;
    }
}

public class TesTask<T1, T2, T3, T4> : TesTask<T1, T2, T3>
{
    private TaskProcess4<T1, T2, T3, T4>? _process;
    protected T4 _arg4 = default!;

    public TesTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    public TesTask<T1, T2, T3, T4> SetProcess(TaskProcess4<T1, T2, T3, T4> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public TesTask<T1, T2, T3, T4> SetArguments(T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4)
    {
        SetArguments(aArg1, aArg2, aArg3);
        _arg4 = aArg4;
        return this;
    }

    public override bool Execute() => _process?.Invoke(_arg1, _arg2, _arg3, _arg4) ?? true;

    public override void Release()
    {
        // Goes down the chain to the class without arguments, so every level drops what it holds.
        base.Release();
        _process = null;
        _arg4 = default!;
    }
}

public class TesTask<T1, T2, T3, T4, T5> : TesTask<T1, T2, T3, T4>
{
    private TaskProcess5<T1, T2, T3, T4, T5>? _process;
    protected T5 _arg5 = default!;

    public TesTask(bool aIgnoreCycle = false)
        : base(aIgnoreCycle)
    {
    }

    public TesTask<T1, T2, T3, T4, T5> SetProcess(TaskProcess5<T1, T2, T3, T4, T5> aProcess)
    {
        _process = aProcess;
        return this;
    }

    public TesTask<T1, T2, T3, T4, T5> SetArguments(T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, T5 aArg5)
    {
        SetArguments(aArg1, aArg2, aArg3, aArg4);
        _arg5 = aArg5;
        return this;
    }

    /// <summary>
    /// After Release the function is null, so a further call would return true without running
    /// anything.
    /// </summary>
    public override bool Execute() => _process?.Invoke(_arg1, _arg2, _arg3, _arg4, _arg5) ?? true;

    public override void Release()
    {
        base.Release();
        _process = null;
        _arg5 = default!;
    }
}
