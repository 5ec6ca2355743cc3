namespace Fling.Engine;

/// <summary>The points at which the engine calls its systems.</summary>
internal enum EngineHook
{
    OnAdded,
    PollInput,
    FixedStep,
    AfterUpdate,
    AfterLateUpdate,
    EndOfFrame,
    Paused,
    Resumed,
    Focused,
    Unfocused,
    Quit,
    SceneLoaded,
}
