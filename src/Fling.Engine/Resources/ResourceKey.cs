namespace Fling.Engine.Resources;

/// <summary>A resource path with the asset type asked for: what the cache and shared loads are keyed by.</summary>
internal readonly record struct ResourceKey(string Path, Type Type);
