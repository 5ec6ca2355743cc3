using Fling.Engine.Diagnostics;

namespace Fling.Engine.Tweening;

/// <summary>
/// A tween of one value reached through a getter and a setter: the start value is read when the tween starts
/// (after its delay) and the setter gets the interpolated value each frame.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _givenEnd;
    private readonly float _duration;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T>? _add;
    private bool _valuesCaptured;

    /// <param name="lerp">Unclamped interpolation (eases such as Back overshoot past 0 and 1).</param>
    /// <param name="add">Adds an offset to a value; needed for relative tweens.</param>
    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add)
    {
        _getter = getter;
        _setter = setter;
        _givenEnd = endValue;
        _duration = Math.Max(duration, 0f);
        _lerp = lerp;
        _add = add;
        StartValue = endValue;
        EndValue = endValue;
    }

    public override float Duration => _duration;

    /// <summary>The value at the beginning, known once the tween has started.</summary>
    public T StartValue { get; private set; }

    /// <summary>The value at the end, known once the tween has started.</summary>
    public T EndValue { get; private set; }

    /// <summary>
    /// Turns this into a tween from the given value to the current one: the target jumps to the given value now.
    /// With <paramref name="relative"/> the given value is an offset from the current one.
    /// </summary>
    public Tweener<T> From(bool relative = false)
    {
        if (IsStarted || !IsActive) return this;
        var current = _getter();
        StartValue = relative ? Offset(current, _givenEnd) : _givenEnd;
        EndValue = current;
        _valuesCaptured = true;
        _setter(StartValue);
        return this;
    }

    protected override void OnStartup()
    {
        if (_valuesCaptured) return;
        StartValue = _getter();
        EndValue = IsRelative ? Offset(StartValue, _givenEnd) : _givenEnd;
        _valuesCaptured = true;
    }

    protected override void Render(int round, float position)
    {
        var progress = EasedProgress(position);
        if (LoopType == LoopType.Incremental) progress += round;
        _setter(_lerp(StartValue, EndValue, progress));
    }

    private T Offset(T value, T offset)
    {
        if (_add is not null) return _add(value, offset);
        Log.Error($"A relative tween of {typeof(T).Name} needs an add function; it tweens to the given value instead");
        return offset;
    }
}
