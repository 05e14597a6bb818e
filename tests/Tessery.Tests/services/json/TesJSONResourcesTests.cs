/*
 * Checks that documents registered as resources load through their resource path, from binary data
 * or from text, and that a path with no asset gives null. HeadlessHost runs for the length of each
 * test.
 */
using Engine;
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public sealed class TesJSONResourcesTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Assets_by_resource_path_are_read_as_binary_or_as_text()
    {
        var names = TesJSON.Parse("[\"Ann\", \"Bo\"]")!;
        // SaveToBase64 gives text, so it is decoded to the raw bytes the stream loader reads.
        Resources.RegisterBytes("Lists/Names", Convert.FromBase64String(names.SaveToBase64()));
        Resources.RegisterText("Lists/Text", "{\"a\": 1}");

        Assert.Equal("Bo", TesJSON.LoadFromResourcesAsStream("Lists/Names")![1].Value);
        Assert.Equal(1, TesJSON.LoadFromResourcesAsText("Lists/Text")!["a"].AsInt);
        Assert.Null(TesJSON.LoadFromResourcesAsStream("Lists/Missing"));
        Assert.Null(TesJSON.LoadFromResourcesAsText("Lists/Missing"));
    }
}
