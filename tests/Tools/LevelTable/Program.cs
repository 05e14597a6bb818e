using LevelBot;

foreach (var file in Directory.GetFiles(RunnerLevels.Folder, "*.json").Order(StringComparer.Ordinal))
{
    var result = LevelFile.Read(file);
    if (result.Level is not { } level)
    {
        Console.WriteLine($"{Path.GetFileName(file)}: {string.Join("; ", result.Errors)}");
        continue;
    }

    var route = RoutePlanner.Plan(level);
    Console.WriteLine($"{Path.GetFileName(file)}: {(route is null ? "NO ROUTE" : $"items {route.ItemsAtFinish} sites {route.SitesBuilt}")}");
}
