namespace Tessery.Tasks;

// A step function: called every frame until it returns true.

public delegate bool TaskProcess0();

public delegate bool TaskProcess1<T1>(T1 aArg1);

public delegate bool TaskProcess2<T1, T2>(T1 aArg1, T2 aArg2);

public delegate bool TaskProcess3<T1, T2, T3>(T1 aArg1, T2 aArg2, T3 aArg3);

public delegate bool TaskProcess4<T1, T2, T3, T4>(T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4);

public delegate bool TaskProcess5<T1, T2, T3, T4, T5>(T1 aArg1, T2 aArg2, T3 aArg3, T4 aArg4, T5 aArg5);

/// <summary>Called once when a manager's queue runs dry.</summary>
public delegate void TaskManagerCompleteDelegate();
