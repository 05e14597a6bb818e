using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;
using Tessery.Json;

namespace Benchmarks.Json;

/// <summary>
/// Parsing and writing one 1 MB document with the framework's model, side by side with
/// System.Text.Json's node model and Newtonsoft's token model, and the binary format on the same document.
/// </summary>
[MemoryDiagnoser]
public class JsonDocumentBenchmarks
{
    private const int DocumentLength = 1 << 20;

    private string _text = string.Empty;
    private TesJSONItem _tesDocument = null!;
    private JsonNode _nodeDocument = null!;
    private JObject _tokenDocument = null!;
    private byte[] _binary = [];
    private MemoryStream _output = null!;

    [GlobalSetup]
    public void Setup()
    {
        _text = JsonBenchmarkDocument.Create(DocumentLength);
        _tesDocument = TesJSON.Parse(_text)!;
        _nodeDocument = JsonNode.Parse(_text)!;
        _tokenDocument = JObject.Parse(_text);
        using var memory = new MemoryStream();
        _tesDocument.SaveToStream(memory);
        _binary = memory.ToArray();
        _output = new MemoryStream(_binary.Length);
    }

    [GlobalCleanup]
    public void Cleanup() => _output.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Parse")]
    public TesJSONItem? TesJSON_Parse() => TesJSON.Parse(_text);

    [Benchmark]
    [BenchmarkCategory("Parse")]
    public JsonNode? JsonNode_Parse() => JsonNode.Parse(_text);

    /// <summary>The node model builds its children on first access; walking them makes it build the whole tree, as the others do.</summary>
    [Benchmark]
    [BenchmarkCategory("Parse")]
    public int JsonNode_Parse_and_walk() => Walk(JsonNode.Parse(_text));

    [Benchmark]
    [BenchmarkCategory("Parse")]
    public JObject JObject_Parse() => JObject.Parse(_text);

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string TesJSON_ToString() => _tesDocument.ToString();

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string JsonNode_ToJsonString() => _nodeDocument.ToJsonString();

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string JObject_ToString() => _tokenDocument.ToString(Newtonsoft.Json.Formatting.None);

    [Benchmark]
    [BenchmarkCategory("Binary")]
    public TesJSONItem TesJSON_ReadBinary() => TesJSON.LoadFromAsStream(_binary);

    [Benchmark]
    [BenchmarkCategory("Binary")]
    public long TesJSON_WriteBinary()
    {
        _output.Position = 0;
        _tesDocument.SaveToStream(_output);
        return _output.Position;
    }

    private static int Walk(JsonNode? aNode) => aNode switch
    {
        JsonObject members => members.Sum(member => Walk(member.Value)) + 1,
        JsonArray elements => elements.Sum(Walk) + 1,
        _ => 1,
    };
}
