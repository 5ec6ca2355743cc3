using Fling.Engine.Diagnostics;

namespace Fling.Engine.MonoGame.Window;

/// <summary>Runs an engine in a desktop window until the game quits, the window closes or the frame count is reached.</summary>
public static class DesktopWindow
{
    /// <summary>Opens the window and runs the loop; returns the process exit code (0 when all went well).</summary>
    public static int Run(Engine engine, WindowOptions options)
    {
        try
        {
            using var game = new EngineGame(engine, options);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // No display, no OpenGL: nothing to draw on. Reported, not thrown, so the caller can exit cleanly.
            Log.Error($"The window could not run: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }
}
