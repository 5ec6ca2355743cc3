namespace Fling.Engine;

/// <summary>The axes a relative move or rotation is given in.</summary>
public enum Space
{
    /// <summary>The object's own axes.</summary>
    Self,

    /// <summary>The scene's axes.</summary>
    World,
}
