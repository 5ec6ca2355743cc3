using System.Collections;

namespace Fling.Engine;

/// <summary>
/// A component with an enabled flag, per-frame callbacks and coroutines: the base of game components.
/// <para>Lifecycle, in order:
/// <c>Awake</c> (once, when the object is first active; a new tree is awakened after all of it exists; also for a disabled behaviour) →
/// <c>OnEnable</c> (after Awake and on each enabling) →
/// <c>Start</c> (once, before the first FixedUpdate/Update/LateUpdate that reaches it, after every Awake of its batch) →
/// each fixed step: <c>FixedUpdate</c>, then the physics callbacks (collision, trigger, joint break; added by the physics layer) →
/// each frame: <c>Update</c>, coroutines, <c>LateUpdate</c> →
/// <c>OnDisable</c> (on disabling, deactivation and before destruction) →
/// <c>OnDestroy</c> (if it was ever awake).
/// <c>OnApplicationPause(bool)</c>, <c>OnApplicationFocus(bool)</c> and <c>OnApplicationQuit()</c> arrive when the host reports them.</para>
/// <para>Only enabled behaviours on active objects get updates and run their coroutines. FixedUpdate, Update and
/// LateUpdate are called only for types that override them. An exception in a callback is logged and the frame goes on.</para>
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    protected Behaviour()
    {
        TypeInfo = BehaviourTypeInfo.For(GetType());
        Slots[0] = Slots[1] = Slots[2] = -1;
    }

    /// <summary>Switches the behaviour on or off; OnEnable/OnDisable follow when its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed) RefreshEnabledState();
        }
    }

    /// <summary>Enabled on an active scene object (true between OnEnable and OnDisable).</summary>
    public bool IsActiveAndEnabled => IsEnabledInScene;

    internal BehaviourTypeInfo TypeInfo { get; }

    internal bool IsStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    internal PhaseSlots Slots;

    internal override bool EnabledSelf => _enabled;

    /// <summary>Runs <paramref name="routine"/> now up to its first yield, then each frame per what it yields.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var engine = GameObject.Engine;
        if (engine is null || IsDestroyed)
        {
            Diagnostics.Log.Error($"{GetType().Name} on \"{Name}\" cannot start a coroutine: it is destroyed or a prototype.");
            return Coroutine.Finished;
        }
        return engine.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null) GameObject.Engine?.Coroutines.Stop(coroutine);
    }

    /// <summary>Stops the coroutine that was started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null) GameObject.Engine?.Coroutines.Stop(this, routine);
    }

    public void StopAllCoroutines() => GameObject.Engine?.Coroutines.StopAll(this);

    /// <summary>Called once before the behaviour's first update.</summary>
    protected virtual void Start() { }

    /// <summary>Called once per fixed step, before the physics step.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called once per frame.</summary>
    protected virtual void Update() { }

    /// <summary>Called once per frame after every Update and the coroutines.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called when the application gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Called when the application quits.</summary>
    protected virtual void OnApplicationQuit() { }

    // The physics layer declares OnCollisionEnter2D/Stay/Exit, OnTriggerEnter2D/Stay/Exit and OnJointBreak2D
    // in its own part of this class, next to the physics code that calls them.

    internal override void OnEnteredScene() => GameObject.Engine!.Behaviours.Register(this);

    internal override void OnLeftScene() => GameObject.Engine!.Behaviours.Unregister(this);

    internal override void OnDestroyed() => GameObject.Engine?.Coroutines.StopAll(this);

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void InvokeApplicationPause(bool paused)
    {
        try { OnApplicationPause(paused); }
        catch (Exception e) { CallbackErrors.Report(this, nameof(OnApplicationPause), e); }
    }

    internal void InvokeApplicationFocus(bool focused)
    {
        try { OnApplicationFocus(focused); }
        catch (Exception e) { CallbackErrors.Report(this, nameof(OnApplicationFocus), e); }
    }

    internal void InvokeApplicationQuit()
    {
        try { OnApplicationQuit(); }
        catch (Exception e) { CallbackErrors.Report(this, nameof(OnApplicationQuit), e); }
    }
}
