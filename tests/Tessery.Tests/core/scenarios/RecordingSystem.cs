/*
 * Supplies systems for the scenario tests: one that journals each call under its name, one that
 * takes part in the execute walk alone, and one that can be built without arguments.
 */
using Tessery.Core;

namespace Tessery.Tests.Core.Scenarios;

/// <summary>A system that writes every call it gets into a shared journal.</summary>
internal class RecordingSystem(string aName, List<string> aJournal) : ISystem, IExecuteSystem, IInitializeSystem, IResetSystem
{
    public string Name { get; } = aName;

    /// <summary>
    /// Runs after the journal entry, so whatever the action causes is listed behind the system's
    /// own name.
    /// </summary>
    public Action? OnExecute { get; set; }

    public void AddedToEngine() => aJournal.Add(Name + ".Added");

    public void RemovedFromEngine() => aJournal.Add(Name + ".Removed");

    public void Execute()
    {
        aJournal.Add(Name);
        OnExecute?.Invoke();
    }

    public void Initialize() => aJournal.Add(Name + ".Initialize");

    public void Reset() => aJournal.Add(Name + ".Reset");
}

/// <summary>Implements the execute walk only.</summary>
internal sealed class ExecuteOnlySystem(List<string> aJournal) : ISystem, IExecuteSystem
{
    public void AddedToEngine()
    {
    }

    public void RemovedFromEngine()
    {
    }

    public void Execute() => aJournal.Add("executeOnly");
}

/// <summary>
/// Gives the typed Add a system it can create by itself; its entries go to a new list of its own.
/// </summary>
internal sealed class ParameterlessSystem : RecordingSystem
{
    public ParameterlessSystem()
        : base("parameterless", [])
    {
    }
}
