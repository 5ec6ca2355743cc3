/*
 * Holds plain data that Animator reads when it tests a transition: the mode picks how the
 * parameter's value is judged, and If and IfNot compare it with zero, ignoring the threshold.
 */
namespace Fling.Engine.Rendering;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public sealed class AnimatorCondition
{
    [SerializeField] private string parameter = "";
    [SerializeField] private AnimatorConditionMode mode;
    [SerializeField] private float threshold;

    public string Parameter
    {
        get => parameter;
        set => parameter = value;
    }

    public AnimatorConditionMode Mode
    {
        get => mode;
        set => mode = value;
    }

    public float Threshold
    {
        get => threshold;
        set => threshold = value;
    }
}
