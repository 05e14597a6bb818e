/// <summary>What is wrong with a level, at the path of the value at fault ("entries[2].x").</summary>
public readonly record struct LevelFault(string Path, string Message);
