using Fling.Engine.Hosting;

namespace Fling.App;

/// <summary>Reads an input script file and makes it the engine's input source.</summary>
public static class ScriptInput
{
    /// <summary>False (with <paramref name="error"/>) when the file cannot be read or has a bad line.</summary>
    public static bool TryAttach(Engine.Engine engine, string path, out string error)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the script {path}: {e.Message}";
            return false;
        }
        if (!InputScript.TryParse(text, out var script, out var problem))
        {
            error = $"script {path}, {problem}";
            return false;
        }
        engine.Input.Source = new InputScriptSource(script, engine);
        error = "";
        return true;
    }
}
