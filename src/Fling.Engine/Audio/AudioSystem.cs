namespace Fling.Engine.Audio;

/// <summary>The audio output of one engine: silent until a backend with a device is set.</summary>
public sealed class AudioSystem : EngineSystem
{
    private IAudioBackend _backend = new SilentAudioBackend();

    /// <summary>The backend sources play through; replacing it disposes the old one.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            if (ReferenceEquals(value, _backend)) return;
            _backend.Dispose();
            _backend = value ?? new SilentAudioBackend();
        }
    }

    /// <summary>The engine's audio system, added on first use.</summary>
    public static AudioSystem For(Engine engine) => engine.GetSystem<AudioSystem>() ?? engine.AddSystem(new AudioSystem());

    protected override void EndOfFrame() => _backend.Update(Engine.Clock.UnscaledDeltaTime);

    public override void Dispose() => _backend.Dispose();
}
