namespace Fling.Engine.Resources;

/// <summary>
/// A place resource files come from (the shipped folder, a bundle, downloaded patches).
/// File names are checked resource paths with their extension ("UI/ReviveDialog.prefab").
/// Implementations must allow calls from several threads at once: asynchronous loads read on worker threads.
/// </summary>
public interface IResourceSource
{
    /// <summary>Names the source in log lines.</summary>
    string Description { get; }

    /// <summary>True when the source holds <paramref name="file"/>.</summary>
    bool Contains(string file);

    /// <summary>The bytes of <paramref name="file"/>, or null when the source does not hold it. May throw on I/O errors.</summary>
    byte[]? ReadAllBytes(string file);
}
