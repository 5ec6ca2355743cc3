/*
 * Parses and writes one chosen document with three JSON libraries, grouped so that each is
 * compared with Newtonsoft.Json on the same operation and document. Setup parses the text once per
 * library, and the write benchmarks serialise those kept trees, so no parsing is timed there. The
 * results are returned so that the work cannot be optimised away.
 */
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Fling.Json;
using Newtonsoft.Json;

namespace Fling.Bench.Json;

/// <summary>Parse and write of the game's JSON model against Newtonsoft.Json's JObject and System.Text.Json's JsonNode.</summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory, BenchmarkLogicalGroupRule.ByParams)]
public class JsonBenchmarks
{
    private string _text = "";
    private JToken _fling = new JObject();
    private Newtonsoft.Json.Linq.JObject _newtonsoft = new();
    private JsonNode _systemTextJson = new JsonObject();

    [Params(JsonDocuments.HostMessage, JsonDocuments.StringTable, JsonDocuments.LargeTable)]
    public string Document { get; set; } = JsonDocuments.HostMessage;

    [GlobalSetup]
    public void Setup()
    {
        _text = JsonDocuments.Get(Document);
        _fling = JToken.Parse(_text);
        _newtonsoft = Newtonsoft.Json.Linq.JObject.Parse(_text);
        // Going through the benchmark method leaves a tree whose nodes are already built, so the
        // write timing includes no lazy building.
        _systemTextJson = SystemTextJson_Parse();
        // Length counts characters, not bytes: the string table stops growing at 61,440 or
        // slightly more, which prints as about 60 K.
        Console.WriteLine($"// {Document}: {_text.Length / 1024.0:0.0} K characters");
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Parse")]
    public object Newtonsoft_Parse() => Newtonsoft.Json.Linq.JObject.Parse(_text);

    [Benchmark]
    [BenchmarkCategory("Parse")]
    public object Fling_Parse() => JToken.Parse(_text);

    // JsonNode builds its children lazily; visiting every node makes it build the whole tree as the others do.
    [Benchmark]
    [BenchmarkCategory("Parse")]
    public JsonNode SystemTextJson_Parse()
    {
        var root = JsonNode.Parse(_text)!;
        Materialize(root);
        return root;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public string Newtonsoft_Write() => _newtonsoft.ToString(Formatting.None);

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string Fling_Write() => _fling.ToString();

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string SystemTextJson_Write() => _systemTextJson.ToJsonString();

    /// <summary>
    /// Recurses depth first, as enumerating an object or array is what creates its children. Plain
    /// values, and JSON nulls, which arrive as null, match no case and end the descent.
    /// </summary>
    private static void Materialize(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var member in members)
                {
                    Materialize(member.Value);
                }

                break;
            case JsonArray elements:
                foreach (var element in elements)
                {
                    Materialize(element);
                }

                break;
        }
    }
}
