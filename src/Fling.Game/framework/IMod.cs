namespace Fling.Framework;

/// <summary>A game module that <see cref="ModController"/> loads once at the scene's start and saves on pause, quit and destruction.</summary>
public interface IMod
{
    /// <summary>Reads what the module keeps and starts its own routines.</summary>
    void Load();

    /// <summary>Writes what the module keeps.</summary>
    void Save();
}
