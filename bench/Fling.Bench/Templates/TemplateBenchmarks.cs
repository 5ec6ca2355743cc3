using System.Text;
using BenchmarkDotNet.Attributes;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Res = Fling.Engine.Resources.Resources;

namespace Fling.Bench.Templates;

/// <summary>
/// A 200-object template read from a .prefab (the shape of <see cref="PrototypeTree"/>, with a reference per part):
/// reading the file, copying it into the scene, and destroying a copy (deferred, at the end of a frame).
/// </summary>
public class TemplateBenchmarks : CopyBenchmarks
{
    private const string TemplatePath = "Level_Prefabs/Bench";

    private string _resources = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.SetSinks();
        _resources = Path.Combine(Path.GetTempPath(), "fling-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_resources, "Level_Prefabs"));
        File.WriteAllText(Path.Combine(_resources, TemplatePath + ".prefab"), LevelJson());
        Engine = new Engine.Engine(new EngineOptions { ResourceDirectory = _resources });
        Res.Components.Register<PrototypeTree.Part>();
        Prototype = Res.Load<GameObject>(TemplatePath) ?? throw new InvalidOperationException("the bench template did not load");
        WarmUp();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Dispose();
        Directory.Delete(_resources, recursive: true);
    }

    [Benchmark]
    public GameObject? Read()
    {
        Res.Manager.ClearCache();
        return Res.Load<GameObject>(TemplatePath);
    }

    // A root, 20 groups of 9 parts and 19 loose parts; each part refers to the next one, the last to the first.
    private static string LevelJson()
    {
        var paths = Enumerable.Range(0, 20).SelectMany(g => Enumerable.Range(0, 9).Select(p => $"/Group{g}/Part{p}"))
            .Concat(Enumerable.Range(0, 19).Select(p => $"/Part{p}")).ToList();
        var next = 0;
        string Part(int index) =>
            $$"""{"name": "Part{{index}}", "tag": "Obstacle", "transform": {"position": [0, {{index}}]}, "components": [{"type": "Part", "fields": """
            + $$"""{"Speed": {{index}}, "Label": "part", "Points": [[0, 0], [1, 1]], "Next": {"ref": "{{paths[++next % paths.Count]}}"} """ + "}}]}";
        var json = new StringBuilder("""{"name": "Level", "components": [{"type": "Part"}], "children": [""");
        var children = new List<string>();
        for (var g = 0; g < 20; g++)
            children.Add($$"""{"name": "Group{{g}}", "transform": {"position": [{{g * 5}}, 0]}, "children": [{{string.Join(",", Enumerable.Range(0, 9).Select(Part))}}]}""");
        children.AddRange(Enumerable.Range(0, 19).Select(Part));
        return json.Append(string.Join(",", children)).Append("]}").ToString();
    }
}
