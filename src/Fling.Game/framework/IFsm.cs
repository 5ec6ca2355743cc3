namespace Fling.Framework;

/// <summary>A state machine hosted by an <see cref="FsmManager"/>.</summary>
public interface IFsm
{
    /// <summary>Advances the machine by a frame's game-time and real-time durations, in seconds.</summary>
    void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Ends the machine; it gets no further updates.</summary>
    void Shutdown();
}
