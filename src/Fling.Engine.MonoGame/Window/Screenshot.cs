using Fling.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Fling.Engine.MonoGame.Window;

/// <summary>Saves what was just drawn (the back buffer) as a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Writes the file; false (with a logged error) when it cannot be written.</summary>
    public static bool Save(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Microsoft.Xna.Framework.Color[width * height];
        device.GetBackBufferData(pixels);
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            using var texture = new Texture2D(device, width, height);
            texture.SetData(pixels);
            using var file = File.Create(path);
            texture.SaveAsPng(file, width, height);
            Log.Info($"Screenshot written to {path} ({width}x{height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Cannot write the screenshot {path}: {e.Message}");
            return false;
        }
    }
}
