/*
 * Wraps functions and their arguments in steps and hands them to Append, in two matching families:
 * plain operations queue at the back, urgent ones at the front. Task steps are polled until their
 * function returns true, InstantTask steps run once, and the delays are Task steps around
 * DelayProcess. Nothing runs while a step is being added; the function is first called by a later
 * Execute. A delay sums frame times in a field of the manager: with a time of 1 and frames of 0.4
 * it ends on the third frame, at 1.2, and the excess 0.2 is dropped.
 */
namespace Tessery.Tasks;

// Every adding operation appends (or, urgent, inserts at the front), starts the manager and returns it.
public partial class TesTaskManager
{
    /// <summary>
    /// Adding to a started but paused manager leaves it paused, because Start then returns at once;
    /// adding to a stopped one starts it and clears the pause.
    /// </summary>
    public TesTaskManager Task(TaskProcess0 aProcess, bool aIgnoreCycle = false) =>
        Append(new TesTask(aIgnoreCycle).SetProcess(aProcess), false);

    /// <summary>
    /// The argument is stored now and not read again when the step runs, so a value that changes
    /// later must be reached through an object or captured by the function.
    /// </summary>
    public TesTaskManager Task<T1>(TaskProcess1<T1> aProcess, T1 aArg1, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1), false);

    /// <summary>
    /// The function's parameter count decides what a trailing Boolean means: with a function of an
    /// int and a bool, the call Task(f, 5, true) passes true to f and leaves aIgnoreCycle false.
    /// </summary>
    public TesTaskManager Task<T1, T2>(TaskProcess2<T1, T2> aProcess, T1 aArg1, T2 aArg2, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1, T2>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2), false);

    public TesTaskManager Task<T1, T2, T3>(TaskProcess3<T1, T2, T3> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1, T2, T3>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3), false);

    public TesTaskManager Task<T1, T2, T3, T4>(TaskProcess4<T1, T2, T3, T4> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1, T2, T3, T4>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3, aArg4), false);

    public TesTaskManager Task<T1, T2, T3, T4, T5>(TaskProcess5<T1, T2, T3, T4, T5> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, T5 aArg5, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1, T2, T3, T4, T5>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3, aArg4, aArg5), false);

    /// <summary>
    /// Even instant steps take a frame each. In a manager that is not cycled, A, B and C run in
    /// three successive Execute calls, and the fourth finds no step left and reports completion.
    /// </summary>
    public TesTaskManager InstantTask(Action aProcess, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask(aIgnoreCycle).SetProcess(aProcess), false);

    /// <summary>
    /// In a cycled manager the function runs on each lap with the same stored argument, unless
    /// aIgnoreCycle is true.
    /// </summary>
    public TesTaskManager InstantTask<T1>(Action<T1> aProcess, T1 aArg1, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1), false);

    public TesTaskManager InstantTask<T1, T2>(Action<T1, T2> aProcess, T1 aArg1, T2 aArg2, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1, T2>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2), false);

    public TesTaskManager InstantTask<T1, T2, T3>(Action<T1, T2, T3> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1, T2, T3>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3), false);

    public TesTaskManager InstantTask<T1, T2, T3, T4>(Action<T1, T2, T3, T4> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1, T2, T3, T4>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3, aArg4), false);

    public TesTaskManager InstantTask<T1, T2, T3, T4, T5>(Action<T1, T2, T3, T4, T5> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, T5 aArg5, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1, T2, T3, T4, T5>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3, aArg4, aArg5), false);

    /// <summary>A wait of <paramref name="aTime"/> seconds of scaled game time.</summary>
    public TesTaskManager Delay(float aTime, bool aIgnoreCycle = false) =>
        Append(new TesTask<float>(aIgnoreCycle).SetProcess(DelayProcess).SetArguments(aTime), false);

    /// <summary>
    /// The current step is not interrupted. With X current and P queued, adding urgent A and then
    /// urgent B gives the order X, B, A, P, as each goes in front of the last.
    /// </summary>
    public TesTaskManager UrgentTask(TaskProcess0 aProcess, bool aIgnoreCycle = false) =>
        Append(new TesTask(aIgnoreCycle).SetProcess(aProcess), true);

    /// <summary>
    /// With no current step, the new one is taken from the queue at once, so a second urgent step
    /// then runs after it and not before.
    /// </summary>
    public TesTaskManager UrgentTask<T1>(TaskProcess1<T1> aProcess, T1 aArg1, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1), true);

    public TesTaskManager UrgentTask<T1, T2>(TaskProcess2<T1, T2> aProcess, T1 aArg1, T2 aArg2, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1, T2>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2), true);

    /// <summary>
    /// The front place holds for one run only: a cycled manager puts the finished step at the back,
    /// like any other, unless aIgnoreCycle is true.
    /// </summary>
    public TesTaskManager UrgentTask<T1, T2, T3>(TaskProcess3<T1, T2, T3> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1, T2, T3>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3), true);

    public TesTaskManager UrgentTask<T1, T2, T3, T4>(TaskProcess4<T1, T2, T3, T4> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1, T2, T3, T4>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3, aArg4), true);

    public TesTaskManager UrgentTask<T1, T2, T3, T4, T5>(TaskProcess5<T1, T2, T3, T4, T5> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, T5 aArg5, bool aIgnoreCycle = false) =>
        Append(new TesTask<T1, T2, T3, T4, T5>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3, aArg4, aArg5), true);

    /// <summary>
    /// Called from inside a running step, this queues the action to run directly after that step
    /// has finished, ahead of everything already waiting.
    /// </summary>
    public TesTaskManager UrgentInstantTask(Action aProcess, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask(aIgnoreCycle).SetProcess(aProcess), true);

    public TesTaskManager UrgentInstantTask<T1>(Action<T1> aProcess, T1 aArg1, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1), true);

    public TesTaskManager UrgentInstantTask<T1, T2>(Action<T1, T2> aProcess, T1 aArg1, T2 aArg2, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1, T2>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2), true);

    public TesTaskManager UrgentInstantTask<T1, T2, T3>(Action<T1, T2, T3> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1, T2, T3>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3), true);

    public TesTaskManager UrgentInstantTask<T1, T2, T3, T4>(Action<T1, T2, T3, T4> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1, T2, T3, T4>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3, aArg4), true);

    /// <summary>
    /// To run several urgent steps in a given order behind a current step, add them last to first.
    /// </summary>
    public TesTaskManager UrgentInstantTask<T1, T2, T3, T4, T5>(Action<T1, T2, T3, T4, T5> aProcess, T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, T5 aArg5, bool aIgnoreCycle = false) =>
        Append(new TesInstantTask<T1, T2, T3, T4, T5>(aIgnoreCycle).SetProcess(aProcess).SetArguments(aArg1, aArg2, aArg3, aArg4, aArg5), true);

    /// <summary>A wait of <paramref name="aTime"/> seconds of scaled game time.</summary>
    public TesTaskManager UrgentDelay(float aTime, bool aIgnoreCycle = false) =>
        Append(new TesTask<float>(aIgnoreCycle).SetProcess(DelayProcess).SetArguments(aTime), true);
}
