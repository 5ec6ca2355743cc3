using System.Globalization;
using Fling.Data;
using Fling.Engine;
using Fling.Engine.UI;
using Fling.Gameplay;
using Fling.UI.Stack;

namespace Fling.Level;

/// <summary>
/// The widget of a held power-up: counts its time down in game time, blinks red in the last three seconds, and at
/// zero goes back to its UI pool, switches the power-up off and drops it from the held power-ups.
/// </summary>
public sealed class PropTimer : Behaviour
{
    public const float PropSeconds = 10f;
    public const float WarnSeconds = 3f;
    public const float BlinksPerSecond = 4f;
    public const string LabelName = "Timer";

    /// <summary>The label "mm:ss", the child named "Timer".</summary>
    public Text? text;

    /// <summary>Seconds left.</summary>
    public float timer = PropSeconds;

    /// <summary>Counting down.</summary>
    public bool is_start_timer;

    /// <summary>The power-up it times.</summary>
    public PropType myPropType;

    /// <summary>The on and off event of <paramref name="type"/>; <see cref="EventDefine.None"/> for an unknown one.</summary>
    public static EventDefine GetEvt(PropType type) => type switch
    {
        PropType.Prop_Dash => EventDefine.DashStart,
        PropType.Prop_DeviceAroundCoin => EventDefine.AroundCoin,
        PropType.Prop_DoubleCoin => EventDefine.DoubleCoin,
        PropType.Prop_Glue => EventDefine.GlueStart,
        _ => EventDefine.None,
    };

    /// <summary>The label colour with <paramref name="secondsLeft"/>: white, but red every other quarter second in the last three.</summary>
    public static Color LabelColor(float secondsLeft) =>
        secondsLeft > WarnSeconds || (int)MathF.Floor(secondsLeft * BlinksPerSecond) % 2 == 0 ? Color.White : Color.Red;

    /// <summary>Starts timing <paramref name="type"/> from the time it was enabled with.</summary>
    public void StartTimer(PropType type)
    {
        myPropType = type;
        is_start_timer = true;
        ShowTime();
    }

    /// <summary>Another pickup of the same power-up: ten more seconds.</summary>
    public void AddPropTime() => timer += PropSeconds;

    protected override void Awake() => text ??= Transform.Find(LabelName)?.GetComponent<Text>();

    protected override void OnEnable()
    {
        timer = PropSeconds;
        is_start_timer = false;
    }

    protected override void OnDisable() => is_start_timer = false;

    protected override void Update()
    {
        if (!is_start_timer) return;
        timer -= Time.DeltaTime;
        ShowTime();
        if (timer <= 0f) Expire();
    }

    private void ShowTime()
    {
        if (text is null) return;
        var whole = (int)MathF.Max(0f, timer);
        text.Value = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
        text.Color = LabelColor(timer);
    }

    private void Expire()
    {
        is_start_timer = false;
        ReturnToPool();
        EventCenter.Broadcast(GetEvt(myPropType), false);
        ModData.Ins?.curHaveProps.Remove(myPropType);
    }

    private void ReturnToPool()
    {
        if (GetComponentInParent<UIPool>() is { } pool && pool.Owns(GameObject)) pool.Despawn(GameObject, destroy: false);
        else GameObject.SetActive(false);
    }
}
