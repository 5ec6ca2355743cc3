namespace Fling.Engine.Resources;

/// <summary>A source with its priority; among equal priorities the later one added is searched first.</summary>
internal sealed record SourceEntry(IResourceSource Source, int Priority, long Order);
