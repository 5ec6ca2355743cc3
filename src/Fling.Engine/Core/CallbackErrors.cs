using Fling.Engine.Diagnostics;

namespace Fling.Engine;

/// <summary>An exception thrown by game code inside a callback is logged and the frame goes on.</summary>
internal static class CallbackErrors
{
    public static void Report(object source, string callback, Exception exception)
    {
        var name = source is EngineObject obj ? $"{obj.GetType().Name} on \"{obj.Name}\"" : source.GetType().Name;
        Log.Error($"{name}: {callback} threw {exception}");
    }
}
