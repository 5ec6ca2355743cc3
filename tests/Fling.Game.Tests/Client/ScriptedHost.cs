using Fling.Engine;
using Fling.Engine.Host;
using Fling.Host.Desktop;

namespace Fling.Game.Tests.Client;

/// <summary>
/// A host whose bridge records every call (resolution steps included) and answers only what a test says:
/// results by function name, callbacks when the test answers them.
/// </summary>
public sealed class ScriptedHost : EngineSystem, IHostApplication
{
    public const string BridgeName = "test.Bridge";

    private readonly HashSet<int> _missingIds = new();

    public ScriptedHost()
    {
        var entry = new HostClass(ApplicationId + ".AppActivity")
            .Static("loadAll", _ => Record("loadAll"))
            .Static("getV", args => Record($"getV({args[0]})", BridgeName));
        var bridgeClass = new HostClass(BridgeName);
        bridgeClass.Static("getV", args => Record($"bridge getV({args[0]})", "test.Callback"))
            .Static("getFunc", args => Record($"getFunc({args[0]})", _missingIds.Contains((int)args[0]!) ? "" : "m" + args[0]))
            .Static("m0", _ => Record("ins", Bridge ??= new RecordingBridge(bridgeClass, this)));
        Classes = StandardClasses.Create().Append(entry).Append(bridgeClass).ToDictionary(c => c.Name);
    }

    public string ApplicationId => "test.app";

    public bool IsHandset { get; set; }

    public Dictionary<string, HostClass> Classes { get; }

    /// <summary>Resolution steps and bridge calls, in order ("getFunc(10)", "m10", …).</summary>
    public List<string> Log { get; } = new();

    /// <summary>Bridge calls with their arguments, by method name ("m10").</summary>
    public List<(string Method, object?[] Args)> Calls { get; } = new();

    /// <summary>What bridge methods return, by method name.</summary>
    public Dictionary<string, object?> Results { get; } = new();

    public IHostCallback? Callback { get; private set; }

    public RecordingBridge? Bridge { get; private set; }

    public IHostClass? FindClass(string className) => Classes.GetValueOrDefault(className);

    /// <summary>Makes the host have no method for <paramref name="id"/>.</summary>
    public void Lacks(int id) => _missingIds.Add(id);

    /// <summary>The callback id the last call of function <paramref name="id"/> carried at <paramref name="argument"/>.</summary>
    public int CallbackIdOf(int id, int argument) => (int)Calls.Last(c => c.Method == "m" + id).Args[argument]!;

    private object? Record(string step, object? result = null)
    {
        Log.Add(step);
        return result;
    }

    public sealed class RecordingBridge : IHostObject
    {
        private readonly ScriptedHost _host;

        public RecordingBridge(IHostClass type, ScriptedHost host)
        {
            Class = type;
            _host = host;
        }

        public IHostClass Class { get; }

        public object? Call(string method, params object?[] args)
        {
            _host.Log.Add(method);
            _host.Calls.Add((method, args));
            if (method == "m1") _host.Callback = (IHostCallback)args[0]!;
            return _host.Results.GetValueOrDefault(method);
        }
    }
}
