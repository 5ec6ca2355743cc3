/*
 * Gives lifecycle tests a record of which callbacks ran and in what order. All instances append to
 * one static list, so calls from different objects appear in a single sequence; a test must clear
 * it first, or entries from an earlier test remain.
 */
namespace Fling.Engine.Tests.Core;

/// <summary>A behaviour that writes each lifecycle call as "name.Callback" to a shared list.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Calls = new();

    /// <summary>
    /// Runs after "Update" has been recorded, so whatever the action causes is listed behind that
    /// entry.
    /// </summary>
    public Action<Recorder>? OnUpdate;

    protected override void Awake() => Record(nameof(Awake));

    protected override void OnEnable() => Record(nameof(OnEnable));

    protected override void Start() => Record(nameof(Start));

    protected override void FixedUpdate() => Record(nameof(FixedUpdate));

    protected override void Update()
    {
        Record(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Record(nameof(LateUpdate));

    protected override void OnDisable() => Record(nameof(OnDisable));

    protected override void OnDestroy() => Record(nameof(OnDestroy));

    protected override void OnApplicationPause(bool paused) => Record($"{nameof(OnApplicationPause)}({paused})");

    protected override void OnApplicationQuit() => Record(nameof(OnApplicationQuit));

    /// <summary>
    /// The name is read at the time of the call, so renaming an object changes its later entries
    /// only.
    /// </summary>
    private void Record(string callback) => Calls.Add($"{Name}.{callback}");
}
