/*
 * Plays one input script three times with the same seed and frame count while sound, file reads
 * and processor load behave differently, and requires equal outcomes. Play builds a fresh engine
 * and data directory per run, swaps in the disturbing parts, steps the frames with a constant
 * frame time and records the end state. ClockedAudioBackend varies when clips end, SlowSource
 * delays reads, and CpuBurners competes for the cores.
 */
using System.Numerics;
using Fling.App.Tests.Window;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.Audio;
using Fling.Engine.Hosting;
using Fling.Engine.Resources;
using Fling.Gameplay;

namespace Fling.App.Tests;

/// <summary>
/// The app's engine playing a script on counted frames gives the same game whatever the wall clock does around it:
/// a sound device whose clips end at other moments, file reads on other threads that finish late, busy cores.
/// </summary>
[Collection(GameStoreCollection.Name)]
public sealed class RepeatableGameTests
{
    private const int Frames = 600;

    [Fact]
    public void A_scripted_run_ends_the_same_however_the_sound_device_and_the_threads_keep_time()
    {
        var steady = Play(clipStillSounds: () => false, readDelayMs: 0, burners: 0);
        var sluggish = Play(clipStillSounds: () => true, readDelayMs: 3, burners: Environment.ProcessorCount);
        // Unseeded on purpose of variety: clip ends differ on each test execution. It feeds only
        // the sound device, not the engine's own random numbers.
        var random = new Random();
        var erratic = Play(clipStillSounds: () => random.Next(2) == 0, readDelayMs: 1, burners: 0);

        // Without this check, three runs in which the script achieved nothing would also be equal
        // and the test would prove little.
        Assert.True(steady.Level >= 2, $"the script no longer passes level 1: {steady}");
        Assert.Equal(steady, sluggish);
        Assert.Equal(steady, erratic);
    }

    private static Outcome Play(Func<bool> clipStillSounds, int readDelayMs, int burners)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "fling-repeat-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDirectory);
        try
        {
            Assert.True(AppOptions.TryParse(["--headless", "--frames", $"{Frames}", "--seed", PassWindowTests.Seed], out var options, out var error), error);
            using var engine = AppEngine.Create(options!, dataDirectory);
            AudioSystem.For(engine).Backend = new ClockedAudioBackend(clipStillSounds);
            var resources = engine.GetSystem<ResourceSystem>()!.Manager;
            // The last source is looked up before AddSource runs, so the slow source wraps an
            // existing one and not itself.
            resources.AddSource(new SlowSource(resources.Sources[^1], readDelayMs), priority: 10);
            Assert.True(InputScript.TryParse(PassWindowTests.PassScript, out var script, out error), error);
            engine.Input.Source = new InputScriptSource(script!, engine);
            // Loaded only after the sound device, resource source and input are replaced, so the
            // scene starts with them in place.
            engine.Scenes.LoadScene(StartScene.Menu);
            // The burners cover only the frame loop and are joined even when a frame throws; a
            // count of 0 starts none.
            using (new CpuBurners(burners))
            {
                for (var i = 0; i < Frames; i++) engine.Frame(HeadlessLoop.FrameSeconds);
            }
            // Read before Quit, while the game's objects are still there; a missing figure counts
            // as the zero position. The next random number is part of the outcome because a run
            // that drew more or fewer numbers would normally end on a different one.
            var outcome = new Outcome(ModData.Ins!.Cur_Max_Level, ModData.Ins.Coins,
                ModLogic.Ins?.Cur_Player_Tran?.Position ?? Vector3.Zero, engine.Random.Next());
            engine.Quit();
            return outcome;
        }
        finally
        {
            // The engine is declared inside the try block, so it is disposed before its data
            // directory is deleted.
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>
    /// Record equality compares every value exactly, so even a tiny drift in the figure's position
    /// fails the test.
    /// </summary>
    private sealed record Outcome(int Level, int Coins, Vector3 FigurePosition, int NextRandom);

    /// <summary>A sound device whose clips end whenever <c>stillSounds</c> says so, as a real device's clock decides.</summary>
    private sealed class ClockedAudioBackend(Func<bool> stillSounds) : IAudioBackend
    {
        private int _voices;

        public bool IsSilent => false;

        /// <summary>
        /// Voice numbers start at 1, which leaves 0 for "no voice" in IsPlaying.
        /// </summary>
        public int Play(AudioClip clip, float volume, float pitch, bool loop) => ++_voices;

        public bool IsPlaying(int voice) => voice != 0 && stillSounds();

        public void Stop(int voice) { }

        public void SetVolume(int voice, float volume) { }

        public void SetPitch(int voice, float pitch) { }

        public void Update(float realDeltaSeconds) { }

        public void Dispose() { }
    }

    /// <summary>The shipped resources, each read taking a while longer.</summary>
    private sealed class SlowSource(IResourceSource inner, int delayMs) : IResourceSource
    {
        public string Description => "slow " + inner.Description;

        public bool Contains(string file) => inner.Contains(file);

        public byte[]? ReadAllBytes(string file)
        {
            // Blocks whichever thread does the read, so a background read finishes later relative
            // to the frames.
            Thread.Sleep(delayMs);
            return inner.ReadAllBytes(file);
        }
    }
}
