namespace Fling.AssetGen.Skins;

/// <summary>Mouth style of a face.</summary>
public enum Mouth { Smile, Grin, Open, Flat, Fangs, Tongue, Beak, None }
