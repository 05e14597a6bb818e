/*
 * Checks saving documents to disk, in text and in binary, inside a temporary folder that is
 * created for each test and deleted after it. One half concerns failure: a save that throws must
 * leave the old file as it was. The other half concerns lone surrogates, which text keeps exactly
 * by escaping them and binary replaces.
 */
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public sealed class TesJSONSaveTests : IDisposable
{
    // A name cut in the middle of an emoji, and a lone low half read from an escape.
    private const string CutName = "Ann \uD83D";
    private const string LoneLow = "\uDE00 tail";

    private readonly string _folder = Directory.CreateTempSubdirectory("tesjson-save-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_fails_leaves_the_previous_file_whole_and_nothing_beside_it(bool aBinary)
    {
        var file = Path.Combine(_folder, "save.json");
        Save(TesJSON.Parse("{\"level\": 3}")!, file, aBinary);
        var before = File.ReadAllBytes(file);
        // One level past the limit makes the writer throw, so the save fails after a good file is
        // already in place.
        var unwritable = TesJSONDepthTests.NestedArrays(TesJSON.MaxDepth + 1, out _);

        Assert.Throws<InvalidOperationException>(() => Save(unwritable, file, aBinary));

        Assert.Equal(before, File.ReadAllBytes(file));
        // The folder may hold the saved file alone, so a temporary file left by the failed save
        // would be found here.
        Assert.Equal([file], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_text_save_writes_lone_surrogates_as_escapes_and_reads_them_back_exactly()
    {
        var file = Path.Combine(_folder, "names.json");
        // The file exists beforehand, so the save has to replace its content and not add to it.
        File.WriteAllText(file, "{\"old\": 1}\n");
        var doc = new TesJSONObject();
        doc.Add(CutName, LoneLow);
        doc.Add("pair", "ok \uD83D\uDE00");

        doc.SaveToFileAsText(file);

        // Only the lone halves become escapes; the complete pair in the third text is not one of
        // them.
        Assert.Contains("\"Ann \\ud83d\": \"\\ude00 tail\"", File.ReadAllText(file), StringComparison.Ordinal);
        var again = TesJSON.LoadFromFileAsText(file)!;
        Assert.Equal(LoneLow, again[CutName].Value);
        Assert.Equal("ok \uD83D\uDE00", again["pair"].Value);
    }

    [Fact]
    public void A_binary_save_keeps_the_replacement_character_for_lone_surrogates()
    {
        var file = Path.Combine(_folder, "names.bytes");
        var doc = new TesJSONObject();
        doc.Add(CutName, LoneLow);

        doc.SaveToFileAsStream(file);

        var again = (TesJSONObject)TesJSON.LoadFromFileAsStream(file);
        // The name is changed as well as the value, so the member can only be found under the
        // replaced name.
        Assert.Equal("\uFFFD tail", again["Ann \uFFFD"].Value);
    }

    private static void Save(TesJSONItem aDoc, string aFile, bool aBinary)
    {
        if (aBinary)
        {
            aDoc.SaveToFileAsStream(aFile);
        }
        else
        {
            aDoc.SaveToFileAsText(aFile);
        }
    }
}
