namespace Fling.Engine.Tests.Tweening;

/// <summary>A scene object with a value to tween, counting the writes it receives.</summary>
internal sealed class Probe : EngineObject
{
    private float _value;

    public Probe(float value = 0f) => _value = value;

    public int Writes { get; private set; }

    public float Value
    {
        get => _value;
        set
        {
            if (IsDestroyed) throw new InvalidOperationException("written after destruction");
            _value = value;
            Writes++;
        }
    }

    public void Destroy() => IsDestroyed = true;
}
