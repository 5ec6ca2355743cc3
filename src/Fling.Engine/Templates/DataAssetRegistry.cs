namespace Fling.Engine.Templates;

/// <summary>The data asset types that .asset files may name; the game registers its own at start-up.</summary>
public sealed class DataAssetRegistry : TypeRegistry<DataAsset>
{
    /// <summary>Raised with each newly registered type, so that loads typed by it can be served.</summary>
    internal event Action<Type>? TypeAdded;

    protected override string Kind => "data asset type";

    private protected override void OnAdded(Type type) => TypeAdded?.Invoke(type);
}
