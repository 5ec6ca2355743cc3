using Fling.Engine.Input;
using Fling.Engine.Resources;
using Fling.Engine.Storage;
using Fling.Engine.Tweening;

namespace Fling.Engine;

/// <summary>
/// One running game: scene objects, time, input, scenes and systems. Creating an engine makes it
/// <see cref="Current"/> and runs every registered static reset; <see cref="Frame"/> advances it by one frame.
/// Everything runs on the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed class Engine : IDisposable
{
    private static readonly List<Action> StaticResets = new();

    private readonly List<EngineSystem> _systems = new();
    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _pendingAwake = new();
    private int _awakeBatchDepth;
    private bool _inFrame;

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Clock = new GameClock(Options);
        Coroutines = new CoroutineScheduler(Clock);
        Input = new InputState(Options.InputSource, Options.ScreenWidth, Options.ScreenHeight);
        Random = Options.Seed is { } seed ? new Random(seed) : new Random();
        Scenes = new SceneController(this);
        AddSystem(new TweenSystem());
        Current = this;
        AddSystem(new ResourceSystem(Options.ResourceDirectory));
        AddSystem(new SettingsSystem());
        RunStaticResets();
    }

    /// <summary>The engine game code talks to through the static facades; the most recently created one.</summary>
    public static Engine? Current { get; private set; }

    public EngineOptions Options { get; }

    public GameClock Clock { get; }

    public InputState Input { get; }

    public SceneController Scenes { get; }

    /// <summary>Random numbers for the game, seeded from <see cref="EngineOptions.Seed"/> or by <see cref="Reseed"/>.</summary>
    public Random Random { get; private set; }

    /// <summary>Scene objects without a parent, in order.</summary>
    public IReadOnlyList<GameObject> RootObjects => _roots;

    public IReadOnlyList<EngineSystem> Systems => _systems;

    /// <summary>Set by <see cref="Quit"/>; the host stops calling <see cref="Frame"/>.</summary>
    public bool IsQuitRequested { get; private set; }

    public bool IsDisposed { get; private set; }

    internal BehaviourRegistry Behaviours { get; } = new();

    internal CoroutineScheduler Coroutines { get; }

    internal DestroyQueue DestroyQueue { get; } = new();

    internal bool IsBatchingAwake => _awakeBatchDepth > 0;

    /// <summary>Starts the game's random numbers over from <paramref name="seed"/>, as in an engine created with it.</summary>
    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>The current engine, or an exception that says none was created.</summary>
    public static Engine RequireCurrent() =>
        Current ?? throw new InvalidOperationException("No engine is running: create an Engine first.");

    /// <summary>Registers code that puts static game state back to its start values; it runs whenever an engine is created.</summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (StaticResets)
        {
            if (!StaticResets.Contains(reset)) StaticResets.Add(reset);
        }
    }

    /// <summary>Adds a system at the end of the system order and returns it.</summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        if (system.Engine is not null) throw new InvalidOperationException($"{system.GetType().Name} already belongs to an engine.");
        system.Engine = this;
        _systems.Add(system);
        try { system.Call(EngineHook.OnAdded, 0, Scenes.ActiveSceneName); }
        catch (Exception e) { CallbackErrors.Report(system, nameof(EngineHook.OnAdded), e); }
        return system;
    }

    /// <summary>The first system of type <typeparamref name="T"/> (or implementing it), or null.</summary>
    public T? GetSystem<T>() where T : class
    {
        foreach (var system in _systems)
        {
            if (system is T match) return match;
        }
        return null;
    }

    /// <summary>Runs one frame with the given real time since the previous frame.</summary>
    public void Frame(double realDeltaSeconds)
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(Engine));
        if (_inFrame) throw new InvalidOperationException("Engine.Frame was called from inside a frame.");
        _inFrame = true;
        Current = this;
        try
        {
            Clock.BeginFrame(realDeltaSeconds);
            Input.Poll();
            RunSystems(EngineHook.PollInput);
            RunFixedSteps();
            Behaviours.RunStarts();
            Behaviours.RunUpdate();
            Coroutines.RunFrame();
            RunSystems(EngineHook.AfterUpdate);
            Behaviours.RunStarts();
            Behaviours.RunLateUpdate();
            RunSystems(EngineHook.AfterLateUpdate);
            DestroyQueue.Run(Clock.GameTime);
            Scenes.RunPendingLoad();
            RunSystems(EngineHook.EndOfFrame);
        }
        finally
        {
            _inFrame = false;
        }
    }

    /// <summary>Tells behaviours, then systems, that the application was paused or resumed.</summary>
    public void Pause(bool paused)
    {
        ForEachLiveBehaviour(b => b.InvokeApplicationPause(paused));
        RunSystems(paused ? EngineHook.Paused : EngineHook.Resumed);
    }

    /// <summary>Tells behaviours, then systems, that the application gained or lost focus.</summary>
    public void Focus(bool focused)
    {
        ForEachLiveBehaviour(b => b.InvokeApplicationFocus(focused));
        RunSystems(focused ? EngineHook.Focused : EngineHook.Unfocused);
    }

    /// <summary>Tells behaviours, then systems, that the application quits, and asks the host to stop.</summary>
    public void Quit()
    {
        if (IsQuitRequested) return;
        IsQuitRequested = true;
        ForEachLiveBehaviour(b => b.InvokeApplicationQuit());
        RunSystems(EngineHook.Quit);
    }

    /// <summary>Destroys every object, then disposes the systems. The engine stops being current.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        // OnDestroy code reaches this engine through the facades while it goes.
        var previous = Current;
        Current = this;
        foreach (var root in _roots.ToArray()) root.DestroyNow();
        foreach (var system in _systems)
        {
            try { system.Dispose(); }
            catch (Exception e) { CallbackErrors.Report(system, nameof(EngineSystem.Dispose), e); }
        }
        IsDisposed = true;
        Current = previous == this ? null : previous;
    }

    internal void AddRoot(GameObject root) => _roots.Add(root);

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal int RootIndexOf(GameObject root) => _roots.IndexOf(root);

    internal void MoveRoot(GameObject root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    /// <summary>
    /// Starts a batch of object creation: objects made inside it are awakened together when the outermost batch ends,
    /// so that Awake sees the whole new tree with its fields in place. Returns the mark to pass to <see cref="EndAwakeBatch"/>.
    /// </summary>
    internal int BeginAwakeBatch()
    {
        _awakeBatchDepth++;
        return _pendingAwake.Count;
    }

    internal void EndAwakeBatch(int mark)
    {
        if (--_awakeBatchDepth > 0) return;
        // Index loop: Awake may create and awaken further objects, which append and remove their own entries.
        for (var i = mark; i < _pendingAwake.Count; i++)
        {
            var gameObject = _pendingAwake[i];
            gameObject.IsAwakeQueued = false;
            if (!gameObject.IsDestroyed && gameObject.ActiveInHierarchy) gameObject.ActivateComponents();
        }
        _pendingAwake.RemoveRange(mark, _pendingAwake.Count - mark);
    }

    internal void QueueAwake(GameObject gameObject)
    {
        if (gameObject.IsAwakeQueued) return;
        gameObject.IsAwakeQueued = true;
        _pendingAwake.Add(gameObject);
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        while (Clock.TryBeginFixedStep(steps))
        {
            steps++;
            try
            {
                Behaviours.RunStarts();
                Behaviours.RunFixedUpdate();
                RunSystems(EngineHook.FixedStep);
                Coroutines.RunFixedStep();
            }
            finally
            {
                Clock.EndFixedStep();
            }
        }
    }

    private void RunStaticResets()
    {
        Action[] resets;
        lock (StaticResets) resets = StaticResets.ToArray();
        foreach (var reset in resets)
        {
            try { reset(); }
            catch (Exception e) { CallbackErrors.Report(reset.Method.DeclaringType ?? (object)reset, "static reset", e); }
        }
    }

    private void ForEachLiveBehaviour(Action<Behaviour> action)
    {
        foreach (var root in _roots.ToArray())
        {
            foreach (var behaviour in root.GetComponentsInChildren<Behaviour>())
            {
                if (behaviour.IsActiveAndEnabled) action(behaviour);
            }
        }
    }

    private void RunSystems(EngineHook hook)
    {
        // Index loop: a hook may add systems.
        for (var i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            try
            {
                system.Call(hook, Clock.FixedDeltaTime, Scenes.ActiveSceneName);
            }
            catch (Exception e)
            {
                CallbackErrors.Report(system, hook.ToString(), e);
            }
        }
    }

    internal void NotifySceneLoaded() => RunSystems(EngineHook.SceneLoaded);
}
