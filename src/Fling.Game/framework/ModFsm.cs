using Fling.Engine;

namespace Fling.Framework;

/// <summary>The game module that hosts the state-machine manager: created at load, advanced each frame, shut down at quit.</summary>
public sealed class ModFsm : Behaviour, IMod
{
    static ModFsm() => Engine.Engine.RegisterStaticReset(() => FsmManager = null);

    /// <summary>The state-machine manager, for code that wants to host a state machine; null until a ModFsm has loaded.</summary>
    public static FsmManager? FsmManager { get; private set; }

    public void Load() => FsmManager = new FsmManager();

    public void Save() { }

    protected override void Update() => FsmManager?.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void OnApplicationQuit() => FsmManager?.Shutdown();
}
