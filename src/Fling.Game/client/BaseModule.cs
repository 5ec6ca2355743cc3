namespace Fling.Client;

/// <summary>A module of the platform client, started one after the other by the client.</summary>
public interface BaseModule
{
    /// <summary>Starts the module; calls <paramref name="done"/> exactly once when it is usable, possibly later.</summary>
    void Init(Action done);

    /// <summary>Called on every module after all of them have initialised.</summary>
    void Ready();

    /// <summary>Called when the client is torn down.</summary>
    void Destroy();
}
