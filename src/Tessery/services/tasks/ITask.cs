namespace Tessery.Tasks;

/// <summary>One step of a task manager's queue.</summary>
public interface ITask
{
    /// <summary>When true, a cycled manager runs the step once instead of putting it back.</summary>
    bool IgnoreCycle { get; set; }

    /// <summary>Runs the step for this frame; true when it has finished.</summary>
    bool Execute();

    /// <summary>Drops the function and argument references.</summary>
    void Release();
}
