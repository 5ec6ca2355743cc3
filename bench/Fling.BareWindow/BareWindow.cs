using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

/// <summary>
/// An empty window the size of the game's that prints, once, how long after process start its first frame was
/// presented. It runs until closed, so its memory can be read while it shows that frame.
/// </summary>
internal sealed class BareWindow : Game
{
    private bool _presented;

    public BareWindow()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = "Bare window";
    }

    public static void Main()
    {
        using var game = new BareWindow();
        game.Run();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_presented) return;
        _presented = true;
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"First frame after {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms");
    }
}
