using System.Text.Json;
using Fling.Engine.Diagnostics;
using Fling.Engine.UI;
using EngineRect = Fling.Engine.Rendering.Rect;

namespace Fling.Engine.MonoGame.Window;

/// <summary>
/// Writes what the UI shows as JSON: the size drawn to, and per shown graphic its path, kind,
/// control flag, rectangle and shown part, as [x, y, width, height] in window pixels from the top-left, like
/// screenshots and scripts.
/// </summary>
internal static class UiLayoutFile
{
    /// <summary>Writes the file; false (with a logged error) when it cannot be written.</summary>
    public static bool Save(UIRoot root, int screenWidth, int screenHeight, string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            using var file = File.Create(path);
            using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
            json.WriteStartObject();
            json.WriteNumber("width", screenWidth);
            json.WriteNumber("height", screenHeight);
            json.WriteStartArray("graphics");
            foreach (var entry in UILayoutReport.Build(root, screenWidth, screenHeight))
            {
                json.WriteStartObject();
                json.WriteString("path", entry.Path);
                json.WriteString("kind", entry.Kind);
                json.WriteBoolean("control", entry.Control);
                WriteRect(json, "bounds", entry.Bounds, screenHeight);
                WriteRect(json, "shown", entry.Shown, screenHeight);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
            Log.Info($"UI layout written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Cannot write the UI layout {path}: {e.Message}");
            return false;
        }
    }

    private static void WriteRect(Utf8JsonWriter json, string name, EngineRect rect, int screenHeight)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(MathF.Round(rect.X, 1));
        json.WriteNumberValue(MathF.Round(screenHeight - rect.YMax, 1));
        json.WriteNumberValue(MathF.Round(rect.Width, 1));
        json.WriteNumberValue(MathF.Round(rect.Height, 1));
        json.WriteEndArray();
    }
}
