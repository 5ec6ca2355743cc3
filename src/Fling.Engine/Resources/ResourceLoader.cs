namespace Fling.Engine.Resources;

/// <summary>A registered way of turning files with certain extensions into assets of one type.</summary>
internal sealed record ResourceLoader(Type AssetType, IReadOnlyList<string> Extensions, Func<ResourceFile, object?> Load, bool MainThreadOnly);
