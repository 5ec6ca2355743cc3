namespace Fling.Engine.Tweening;

/// <summary>
/// Runs an engine's tweens in its frame loop: game-time tweens after Update and the coroutines (by the scaled frame time),
/// real-time tweens after LateUpdate (by the unscaled frame time). Every engine has one.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    public TweenManager Manager { get; } = new();

    protected override void AfterUpdate() => Manager.Update(Engine.Clock.DeltaTime);

    protected override void AfterLateUpdate() => Manager.UpdateRealTime(Engine.Clock.UnscaledDeltaTime);

    /// <summary>Kills what is left without completing it: the scene objects are gone by now.</summary>
    public override void Dispose() => Manager.KillAll();
}
