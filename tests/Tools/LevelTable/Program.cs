using LevelTable;

// Plays every shipped level with the bot and prints the difficulty table, or with a file, writes it between the file's table markers.
if (args.Length > 1 || (args.Length == 1 && args[0].StartsWith('-')))
{
    Console.Error.WriteLine("usage: dotnet run --project tests/Tools/LevelTable [-- FILE]");
    return 2;
}

if (args.Length == 1 && !File.Exists(args[0]))
{
    Console.Error.WriteLine($"There is no file {args[0]}.");
    return 1;
}

var table = LevelTableWriter.Build(RunnerLevels.Folder);
if (args.Length == 0)
{
    Console.Write(table);
    return 0;
}

return LevelTableWriter.WriteInto(args[0], table) ? 0 : 1;
