namespace Fling.Engine;

/// <summary>
/// An engine-wide service that plugs into the frame loop (physics, tweens, settings store, resources, UI).
/// Every hook is a no-op unless overridden. Per frame, systems are called in the order they were added:
/// <see cref="PollInput"/> after the input source was read; per fixed step <see cref="FixedStep"/> after the
/// behaviours' FixedUpdate; <see cref="AfterUpdate"/> after Update and coroutines (game-time work);
/// <see cref="AfterLateUpdate"/> after LateUpdate (real-time work); <see cref="EndOfFrame"/> after the destroy
/// queue and any scene load (commits, completions).
/// </summary>
public abstract class EngineSystem : IDisposable
{
    /// <summary>The engine this system was added to; set before <see cref="OnAdded"/>.</summary>
    public Engine Engine { get; internal set; } = null!;

    /// <summary>Called once, when the system is added to its engine.</summary>
    protected virtual void OnAdded() { }

    /// <summary>Called each frame after the input source was polled and before any game code runs.</summary>
    protected virtual void PollInput() { }

    /// <summary>Called once per fixed step with the step's length, after the behaviours' FixedUpdate.</summary>
    protected virtual void FixedStep(float deltaTime) { }

    /// <summary>Called each frame after Update and the coroutines.</summary>
    protected virtual void AfterUpdate() { }

    /// <summary>Called each frame after LateUpdate.</summary>
    protected virtual void AfterLateUpdate() { }

    /// <summary>Called last in each frame, after destroyed objects are gone and a requested scene is loaded.</summary>
    protected virtual void EndOfFrame() { }

    /// <summary>Called after the behaviours when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called after the behaviours when the application gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Called after the behaviours when the application quits.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Called after a scene was loaded and its objects awakened.</summary>
    protected virtual void OnSceneLoaded(string sceneName) { }

    /// <summary>Called when the engine is disposed, after every object was destroyed.</summary>
    public virtual void Dispose() { }

    internal void Call(EngineHook hook, float deltaTime, string sceneName)
    {
        switch (hook)
        {
            case EngineHook.OnAdded: OnAdded(); break;
            case EngineHook.PollInput: PollInput(); break;
            case EngineHook.FixedStep: FixedStep(deltaTime); break;
            case EngineHook.AfterUpdate: AfterUpdate(); break;
            case EngineHook.AfterLateUpdate: AfterLateUpdate(); break;
            case EngineHook.EndOfFrame: EndOfFrame(); break;
            case EngineHook.Paused: OnApplicationPause(true); break;
            case EngineHook.Resumed: OnApplicationPause(false); break;
            case EngineHook.Focused: OnApplicationFocus(true); break;
            case EngineHook.Unfocused: OnApplicationFocus(false); break;
            case EngineHook.Quit: OnApplicationQuit(); break;
            case EngineHook.SceneLoaded: OnSceneLoaded(sceneName); break;
        }
    }
}
