namespace Fling.Engine.Input;

/// <summary>A pointer and keyboard device (the window backend, or a script in tests).</summary>
public interface IInputSource
{
    /// <summary>
    /// Called once at the start of each frame. The sample comes with the button and every key released and the
    /// last pointer position; set what is held now.
    /// </summary>
    void Poll(InputSample sample);
}
