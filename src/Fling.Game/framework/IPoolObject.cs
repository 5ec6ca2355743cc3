namespace Fling.Framework;

/// <summary>Told by a <see cref="Pool"/> that sends pool messages when its object is spawned or returned.</summary>
public interface IPoolObject
{
    /// <summary>Called after the object was taken from the pool and activated.</summary>
    void OnPoolSpawn();

    /// <summary>Called after the object went back to the pool and was deactivated.</summary>
    void OnPoolDespawn();
}
