using System.Text.Json;
using Tessery.Json;

// Writes the leaderboard's name lists as binary documents, and the "Vornex/NameData" asset
// that points at them, from the plain text lists (one name a line; blank lines and lines
// starting with '#' are skipped).
//
//   dotnet run --project tools/NameDataWriter [-- SOURCE_FOLDER RESOURCES_FOLDER]
//
// By default it reads src/Game/content/names and writes under src/Game/content/Resources.
var source = args.Length > 0 ? args[0] : Path.Combine("src", "Game", "content", "names");
var resources = args.Length > 1 ? args[1] : Path.Combine("src", "Game", "content", "Resources");
(string Field, string File)[] lists = [("names", "names"), ("firstNames", "first-names"), ("middleNames", "middle-names"), ("places", "places")];

var data = new Dictionary<string, string>();
foreach (var (field, file) in lists)
{
    var names = ReadList(Path.Combine(source, file + ".txt"));
    var assetPath = "Vornex/Names/" + file;
    Document(names).SaveToFileAsStream(Path.Combine(resources, assetPath + ".bytes"));
    data[field] = assetPath;
    Console.WriteLine($"{assetPath}: {names.Count} names");
}

File.WriteAllText(Path.Combine(resources, "Vornex", "NameData.json"), JsonSerializer.Serialize(data, new JsonSerializerOptions { WriteIndented = true }) + "\n");
return 0;

static List<string> ReadList(string aFile) =>
    [.. File.ReadAllLines(aFile).Select(static aLine => aLine.Trim()).Where(static aLine => aLine.Length > 0 && !aLine.StartsWith('#')).Distinct(StringComparer.Ordinal)];

// { "content": { "names": [ ... ] } }
static TesJSONObject Document(List<string> aNames)
{
    var array = new TesJSONArray();
    foreach (var name in aNames)
    {
        array.Add(new TesJSONData(name));
    }

    var content = new TesJSONObject();
    content.Add("names", array);
    var root = new TesJSONObject();
    root.Add("content", content);
    return root;
}
