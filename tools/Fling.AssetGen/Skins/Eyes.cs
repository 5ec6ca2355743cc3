namespace Fling.AssetGen.Skins;

/// <summary>Eye style of a face.</summary>
public enum Eyes { Dots, Happy, Big, Sleepy, Wink, Visor, Shades, Cross, Angry }
