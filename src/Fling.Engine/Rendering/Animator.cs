/*
 * Plays the sprite frames and tweens of one current state and moves to another when the parameter
 * values allow it. The parameter list is copied into dictionaries on first use, so setters and
 * Play also work before Start. Update advances the state's time, shows the matching frame, looks
 * for a transition, clears the triggers it tested and enters its target. Enter is the only method
 * that changes the current state; it also resets the time and replaces the tweens, so the three
 * stay in step.
 */
using Fling.Engine.Diagnostics;
using Fling.Engine.Tweening;

namespace Fling.Engine.Rendering;

/// <summary>
/// A small state machine driven by named parameters: triggers, bools, integers and floats. Each frame it takes the first
/// transition (any-state ones first, then those of the current state, in list order) whose conditions hold, and
/// entering a state plays its sprite frames and tweens on this object (the previous state's tweens are killed).
/// States, transitions and parameters are plain data lists, so templates can describe them.
/// </summary>
public sealed class Animator : Behaviour
{
    [SerializeField] private List<AnimatorParameter> parameters = new();
    [SerializeField] private List<AnimatorState> states = new();
    [SerializeField] private List<AnimatorTransition> transitions = new();
    [SerializeField] private string defaultState = "";
    [SerializeField] private float speed = 1f;
    [SerializeField] private bool useUnscaledTime;

    /// <summary>
    /// Values of all parameter types are stored as floats, so an integer beyond 16,777,216 may lose
    /// its exact value.
    /// </summary>
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorParameterType> _types = new(StringComparer.Ordinal);
    /// <summary>
    /// Warning texts already logged. A mistake repeated every frame is therefore logged once per
    /// animator.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    /// <summary>
    /// Tweens started by the current state, kept so that leaving the state can kill them and the
    /// exit test can wait for them.
    /// </summary>
    private readonly List<Tween> _stateTweens = new();
    private AnimatorState? _current;
    private float _stateTime;
    private bool _initialised;

    public List<AnimatorParameter> Parameters => parameters;

    public List<AnimatorState> States => states;

    public List<AnimatorTransition> Transitions => transitions;

    /// <summary>The state entered at start; empty means the first state.</summary>
    public string DefaultState
    {
        get => defaultState;
        set => defaultState = value ?? "";
    }

    /// <summary>Playback speed of frames (tweens keep their own timing).</summary>
    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>Run by real time, so the animation goes on while the game is slowed or paused.</summary>
    public bool UseUnscaledTime
    {
        get => useUnscaledTime;
        set => useUnscaledTime = value;
    }

    /// <summary>The current state's name; empty before the first state.</summary>
    public string CurrentStateName => _current?.Name ?? "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => _stateTime;

    public bool IsInState(string name) => string.Equals(CurrentStateName, name, StringComparison.Ordinal);

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    /// <summary>
    /// The cast cuts towards zero, so a float parameter at 2.7 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(name);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name);

    /// <summary>Enters a state at once, whatever the transitions say.</summary>
    public void Play(string stateName)
    {
        EnsureInitialised();
        var state = FindState(stateName);
        // An unknown name leaves the current state running, while the name of the current state
        // restarts it from time zero.
        if (state is null) Report($"Animator on \"{Name}\" has no state \"{stateName}\".");
        else Enter(state);
    }

    protected override void Start()
    {
        EnsureInitialised();
        // A state already entered through Play is kept. A default name that matches no state falls
        // back to the first one without a warning.
        if (_current is null && states.Count > 0) Enter(FindState(defaultState) ?? states[0]);
    }

    protected override void Update()
    {
        EnsureInitialised();
        var clock = GameObject.Engine!.Clock;
        var dt = useUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (_current is null) return;
        // Time moves before the transition test, so exit times are judged with this frame
        // included.
        _stateTime += dt * speed;
        ShowFrame();
        // At most one transition is taken per update. Triggers are cleared only when the target
        // state exists.
        if (FindTransition() is { } transition && FindState(transition.To) is { } next)
        {
            ConsumeTriggers(transition);
            Enter(next);
        }
    }

    /// <summary>
    /// Only the tweens stop here; the current state and its time are kept.
    /// </summary>
    protected override void OnDisable() => KillStateTweens();

    /// <summary>
    /// Runs its body once, so parameters added to the list afterwards are not picked up.
    /// </summary>
    private void EnsureInitialised()
    {
        if (_initialised) return;
        _initialised = true;
        foreach (var parameter in parameters)
        {
            // With duplicate names the later entry wins, for both type and start value.
            _types[parameter.Name] = parameter.Type;
            _values[parameter.Name] = parameter.DefaultValue;
        }
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        EnsureInitialised();
        if (!_types.TryGetValue(name, out var declared))
        {
            Report($"Animator on \"{Name}\" has no parameter \"{name}\".");
            return;
        }
        // Bool and trigger may stand in for each other without a warning. Any other mismatch is
        // reported, but the value is still stored below.
        if (declared != type && !(declared is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger))
            Report($"Animator on \"{Name}\": parameter \"{name}\" is a {declared}, set as a {type}.");
        // Halves round to the even neighbour: setting an integer parameter to 2.5 stores 2, and
        // 3.5 stores 4.
        _values[name] = declared == AnimatorParameterType.Int ? MathF.Round(value) : value;
    }

    private float Get(string name)
    {
        EnsureInitialised();
        if (_values.TryGetValue(name, out var value)) return value;
        Report($"Animator on \"{Name}\" has no parameter \"{name}\".");
        return 0f;
    }

    private AnimatorTransition? FindTransition()
    {
        var finished = IsStateFinished();
        foreach (var transition in transitions)
        {
            // An any-state transition into the current state is skipped; otherwise it would
            // restart that state every frame while its conditions held. The second loop has no
            // such check, so a state may name itself explicitly.
            if (transition.From.Length != 0 || transition.To == _current!.Name) continue;
            if (Holds(transition, finished)) return transition;
        }
        foreach (var transition in transitions)
        {
            if (transition.From != _current!.Name) continue;
            if (Holds(transition, finished)) return transition;
        }
        return null;
    }

    /// <summary>
    /// All conditions must hold, so a transition without any passes at once, or as soon as the
    /// state has finished if it has an exit time.
    /// </summary>
    private bool Holds(AnimatorTransition transition, bool finished)
    {
        if (transition.HasExitTime && !finished) return false;
        foreach (var condition in transition.Conditions)
        {
            // A parameter without a value counts as 0 here, with no warning: If fails and IfNot
            // holds.
            var value = _values.GetValueOrDefault(condition.Parameter);
            var ok = condition.Mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                AnimatorConditionMode.Less => value < condition.Threshold,
                AnimatorConditionMode.Equals => value == condition.Threshold,
                AnimatorConditionMode.NotEqual => value != condition.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            // The declared type decides, so a bool set through SetTrigger keeps its value.
            if (_types.GetValueOrDefault(condition.Parameter) == AnimatorParameterType.Trigger) _values[condition.Parameter] = 0f;
        }
    }

    private bool IsStateFinished()
    {
        var state = _current!;
        // Six frames at 12 per second are done after 0.5 seconds. A state without frames passes
        // even when looping, leaving the decision to its tweens.
        var framesDone = state.Frames.Count == 0 || (!state.Loop && _stateTime * state.FrameRate >= state.Frames.Count);
        if (!framesDone) return false;
        foreach (var tween in _stateTweens)
        {
            // A tween that is no longer active does not hold the state back, even if it never
            // completed.
            if (tween.IsActive && !tween.IsComplete) return false;
        }
        return true;
    }

    private void Enter(AnimatorState state)
    {
        // Old tweens go first, before the new state's tweens join the same list. The state and its
        // time must be set before ShowFrame, which reads both.
        KillStateTweens();
        _current = state;
        _stateTime = 0f;
        ShowFrame();
        foreach (var tween in state.Tweens)
        {
            if (StartTween(tween) is { } started) _stateTweens.Add(started);
        }
    }

    private void ShowFrame()
    {
        var frames = _current!.Frames;
        if (frames.Count == 0 || GetComponent<SpriteRenderer>() is not { } renderer) return;
        var index = (int)(_stateTime * _current.FrameRate);
        // At 12 frames per second, 0.45 seconds gives index 5. With four frames a looping state
        // shows index 1, and a non-looping one stays on index 3.
        index = _current.Loop ? index % frames.Count : Math.Min(index, frames.Count - 1);
        // A negative speed can push the time below zero; the first frame is shown then.
        renderer.Sprite = frames[Math.Max(0, index)];
    }

    private Tween? StartTween(AnimatorTween spec)
    {
        Tween? tween = spec.Property switch
        {
            AnimatorTweenProperty.LocalPosition => Transform.TweenLocalMove(spec.Target, spec.Duration),
            AnimatorTweenProperty.LocalScale => Transform.TweenScale(spec.Target, spec.Duration),
            AnimatorTweenProperty.LocalRotation => Transform.TweenLocalRotate(spec.Target, spec.Duration),
            AnimatorTweenProperty.Color => GetComponent<IColorTarget>()?.TweenColor(spec.TargetColor, spec.Duration),
            AnimatorTweenProperty.Alpha => GetComponent<IColorTarget>()?.TweenFade(spec.Target.X, spec.Duration),
            _ => null,
        };
        // Reached when the object has no colour target for a colour or alpha tween, or when the
        // property is not a known one.
        if (tween is null)
        {
            Report($"Animator on \"{Name}\": nothing to tween the {spec.Property} of.");
            return null;
        }
        // The clock choice is passed on at start, so changing UseUnscaledTime later affects only
        // tweens started after that.
        tween.SetEase(spec.Ease).SetDelay(spec.Delay).SetLoops(spec.Loops, spec.LoopType).SetUpdate(useUnscaledTime);
        return tween;
    }

    private void KillStateTweens()
    {
        foreach (var tween in _stateTweens) tween.Kill();
        _stateTweens.Clear();
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name) return state;
        }
        return null;
    }

    private void Report(string message)
    {
        if (_reported.Add(message)) Log.Warning(message);
    }
}
