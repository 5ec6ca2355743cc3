namespace Fling.Engine.Resources;

/// <summary>The file a path resolved to and the loader that reads it.</summary>
internal sealed record ResolvedResource(IResourceSource Source, string File, ResourceLoader Loader);
