using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Fling.Engine.Input;

namespace Fling.Engine.MonoGame.Input;

/// <summary>
/// The window's mouse, touch screen and keyboard. The left mouse button (or the first touch, when a touch screen is
/// present and touched) is the primary pointer; positions are flipped to the engine's bottom-left origin.
/// Characters typed into the window are collected between polls and handed over as the frame's typed text.
/// </summary>
public sealed class DeviceInputSource : IInputSource
{
    private readonly GameWindow _window;
    private readonly Func<int> _screenHeight;
    private readonly bool _hasTouch;
    private readonly System.Text.StringBuilder _typed = new();

    public DeviceInputSource(GameWindow window, Func<int> screenHeight)
    {
        _window = window;
        _screenHeight = screenHeight;
        _hasTouch = TouchPanel.GetCapabilities().IsConnected;
        window.TextInput += (_, e) => _typed.Append(e.Character);
    }

    public void Poll(InputSample sample)
    {
        if (!TryPollTouch(sample))
        {
            var mouse = Mouse.GetState(_window);
            sample.PointerPosition = new System.Numerics.Vector2(mouse.X, _screenHeight() - mouse.Y);
            sample.PrimaryButtonHeld = mouse.LeftButton == ButtonState.Pressed;
        }
        var keyboard = Keyboard.GetState();
        foreach (var (engineKey, deviceKey) in KeyMap.Pairs)
        {
            if (keyboard.IsKeyDown(deviceKey)) sample.SetKeyHeld(engineKey, true);
        }
        sample.AddTypedText(_typed.ToString());
        _typed.Clear();
    }

    private bool TryPollTouch(InputSample sample)
    {
        if (!_hasTouch) return false;
        var touches = TouchPanel.GetState();
        foreach (var touch in touches)
        {
            if (touch.State is not (TouchLocationState.Pressed or TouchLocationState.Moved)) continue;
            sample.PointerPosition = new System.Numerics.Vector2(touch.Position.X, _screenHeight() - touch.Position.Y);
            sample.PrimaryButtonHeld = true;
            return true;
        }
        return false;
    }
}
