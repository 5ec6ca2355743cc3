using Fling.Engine.Diagnostics;
using Microsoft.Xna.Framework;

namespace Fling.Engine.MonoGame.Window;

/// <summary>
/// Fullscreen as a borderless window that covers the display, and back to the window it was. Asking the window
/// manager for fullscreen does nothing where there is none (the window stays its size while the back buffer takes
/// the display's), whereas moving and sizing a window works everywhere, and window managers treat an undecorated
/// window of the display's size as fullscreen.
/// </summary>
internal sealed class FullscreenToggle
{
    private readonly Game _game;
    private readonly GraphicsDeviceManager _graphics;
    private Rectangle _windowed;

    public FullscreenToggle(Game game, GraphicsDeviceManager graphics)
    {
        _game = game;
        _graphics = graphics;
    }

    public bool IsOn { get; private set; }

    public void Toggle()
    {
        if (IsOn) Leave();
        else Enter();
    }

    private void Enter()
    {
        var window = _game.Window;
        _windowed = new Rectangle(window.Position, window.ClientBounds.Size);
        var display = _game.GraphicsDevice.Adapter.CurrentDisplayMode;
        IsOn = true;
        window.IsBorderless = true;
        Resize(display.Width, display.Height);
        window.Position = Point.Zero;
        // A window manager, where there is one, is asked too: it then hides its panels and places the window exactly.
        _graphics.IsFullScreen = true;
        _graphics.ApplyChanges();
        Log.Info($"Fullscreen: {display.Width}x{display.Height}");
    }

    private void Leave()
    {
        _game.Window.IsBorderless = false;
        Resize(_windowed.Width, _windowed.Height);
        _game.Window.Position = _windowed.Location;
        IsOn = false;
        Log.Info($"Windowed: {_windowed.Width}x{_windowed.Height}");
    }

    private void Resize(int width, int height)
    {
        _graphics.IsFullScreen = false;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
    }
}
