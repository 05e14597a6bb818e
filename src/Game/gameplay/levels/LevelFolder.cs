/// <summary>The level files of one folder as read, in file-name order; null files when there is no such folder.</summary>
public sealed record LevelFolder(string Folder, IReadOnlyList<LevelFileResult>? Files);
