/*
 * Builds JSON text of made-up player records from a fixed seed, so calls with the same length draw
 * the same values. Create opens the object and its players array, has AppendPlayer add one record
 * at a time until the text is long enough, then closes both.
 */
using System.Globalization;
using System.Text;

namespace Benchmarks.Json;

/// <summary>A deterministic document of player records, about the requested size in characters.</summary>
internal static class JsonBenchmarkDocument
{
    private const int Seed = 20_261_222;
    private static readonly string[] _names = ["Ann", "Bo", "Cyril", "Dagny", "Emeka", "Fumiko", "Gaspard", "Hana", "Ilse", "Jonas"];

    public static string Create(int aLength)
    {
        var random = new Random(Seed);
        // The spare 512 characters hold the record that runs past aLength and the closing
        // brackets, so the builder need not grow.
        var text = new StringBuilder(aLength + 512);
        text.Append("{\"version\": 3, \"players\": [");
        // Length is checked only between records, so the last one is always whole and the result
        // ends somewhat past aLength.
        for (var id = 0; text.Length < aLength; id++)
        {
            if (id > 0)
            {
                text.Append(", ");
            }

            AppendPlayer(text, random, id);
        }

        return text.Append("]}").ToString();
    }

    private static void AppendPlayer(StringBuilder aText, Random aRandom, int aId)
    {
        // A culture with a decimal comma would turn 12.345 into 12,345 and break the JSON.
        var culture = CultureInfo.InvariantCulture;
        aText.Append("{\"id\": ").Append(aId)
            .Append(", \"name\": \"").Append(_names[aRandom.Next(_names.Length)]).Append(' ').Append(_names[aRandom.Next(_names.Length)])
            .Append("\", \"score\": ").Append((aRandom.NextDouble() * 10_000).ToString("F3", culture))
            .Append(", \"active\": ").Append(aRandom.Next(2) == 0 ? "true" : "false")
            .Append(", \"place\": ").Append(aRandom.Next(1, 1001))
            .Append(", \"tags\": [\"runner\", \"lvl").Append(aRandom.Next(100)).Append("\"]")
            .Append(", \"position\": {\"x\": ").Append((aRandom.NextSingle() * 100).ToString("F2", culture))
            .Append(", \"y\": ").Append((aRandom.NextSingle() * 100).ToString("F2", culture))
            .Append(", \"z\": ").Append(-aRandom.Next(500))
            .Append("}, \"motto\": \"run \\\"fast\\\"\\nand far\"}");
    }
}
