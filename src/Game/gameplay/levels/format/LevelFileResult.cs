/// <summary>A level file read: its level when it is sound, else every fault as "file, line N: what".</summary>
public sealed record LevelFileResult(string FileName, LevelData? Level, IReadOnlyList<string> Errors)
{
    public bool IsValid => Level is not null;
}
