using System.Globalization;
using Fling.Engine.Input;

namespace Fling.Engine.Hosting;

/// <summary>
/// Timed pointer and key input read from text, one event per line:
/// <c>TIME down X Y</c>, <c>TIME move X Y</c>, <c>TIME up</c>, <c>TIME key NAME</c>. TIME is seconds since the start;
/// X and Y are window pixels from the top-left corner; NAME is a key name such as Escape, Space, A or F3.
/// Blank lines and lines starting with '#' are skipped. Events are kept in time order (stable for equal times).
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<InputScriptEvent> events) => Events = events;

    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>Reads a script; on failure <paramref name="error"/> names the line and what is wrong with it.</summary>
    public static bool TryParse(string text, out InputScript script, out string error)
    {
        var events = new List<InputScriptEvent>();
        script = new InputScript(events);
        error = "";
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (!TryParseLine(line, out var item, out var problem))
            {
                error = $"line {i + 1}: {problem}";
                return false;
            }
            events.Add(item);
        }
        script = new InputScript(events.OrderBy(e => e.Time).ToList());
        return true;
    }

    private static bool TryParseLine(string line, out InputScriptEvent item, out string problem)
    {
        item = default;
        problem = "";
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!TryNumber(parts[0], out var time) || time < 0)
        {
            problem = $"\"{parts[0]}\" is not a time in seconds";
            return false;
        }
        var verb = parts.Length > 1 ? parts[1].ToLowerInvariant() : "";
        switch (verb)
        {
            case "down" or "move" when parts.Length == 4 && TryNumber(parts[2], out var x) && TryNumber(parts[3], out var y):
                item = new InputScriptEvent(time, verb == "down" ? InputScriptAction.Down : InputScriptAction.Move, (float)x, (float)y);
                return true;
            case "down" or "move":
                problem = $"\"{verb}\" needs two coordinates: TIME {verb} X Y";
                return false;
            case "up" when parts.Length == 2:
                item = new InputScriptEvent(time, InputScriptAction.Up);
                return true;
            case "key" when parts.Length == 3 && Enum.TryParse<KeyCode>(parts[2], true, out var key) && key != KeyCode.None
                                              && Enum.IsDefined(key):
                item = new InputScriptEvent(time, InputScriptAction.Key, Key: key);
                return true;
            case "key":
                problem = $"\"{(parts.Length > 2 ? parts[2] : "")}\" is not a key name";
                return false;
            default:
                problem = $"unknown action \"{verb}\" (use down, move, up or key)";
                return false;
        }
    }

    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
