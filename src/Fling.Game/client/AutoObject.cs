using Fling.Engine;

namespace Fling.Client;

/// <summary>The hidden managers that make themselves on first use and live across scene loads, one per engine.</summary>
internal static class AutoObject
{
    /// <summary>The live <typeparamref name="T"/> in <paramref name="instance"/>, or a new one on an object named <paramref name="name"/>.</summary>
    public static T Get<T>(ref T? instance, string name) where T : Behaviour
    {
        var engine = Fling.Engine.Engine.RequireCurrent();
        if (instance is { IsDestroyed: false } live && live.GameObject.Engine == engine) return live;
        var gameObject = new GameObject(name);
        EngineObject.DontDestroyOnLoad(gameObject);
        instance = gameObject.AddComponent<T>();
        return instance;
    }
}
