using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Engine.UI;
using Fling.UI.Stack;

namespace Fling.Game.Tests.UI;

/// <summary>A headless engine with the two stacks on their own canvases, the game's component types registered, and code templates.</summary>
internal sealed class StackScene : IDisposable
{
    public StackScene()
    {
        FlingGame.Register(Host.Engine);
        Host.Engine.Input.ScreenWidth = 1080;
        Host.Engine.Input.ScreenHeight = 1920;
        Menu = NewStack<ModMenu>("ModMenu", 10);
        Menu.bootOnStart = false;
        Tips = NewStack<ModTip>("ModTip", 100);
    }

    public HeadlessHost Host { get; } = new();

    public ModMenu Menu { get; }

    public ModTip Tips { get; }

    /// <summary>Every notification of every template made by <see cref="Template"/>, in order.</summary>
    public StackJournal Journal { get; } = new();

    public string[] Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    /// <summary>A template with a rectangle and a <see cref="StackRecorder"/> writing into <see cref="Journal"/>, plus any other components.</summary>
    public GameObject Template(string name, params Type[] components)
    {
        var template = GameObject.CreatePrototype(name, null, typeof(RectTransform));
        template.AddComponent<StackRecorder>().Journal = Journal;
        foreach (var type in components) template.AddComponent(type);
        return template;
    }

    /// <summary>The journal so far, emptied.</summary>
    public string[] TakeJournal()
    {
        var lines = Journal.Lines.ToArray();
        Journal.Lines.Clear();
        return lines;
    }

    public void Dispose() => Host.Dispose();

    private static T NewStack<T>(string name, int order) where T : UIStack
    {
        var gameObject = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        gameObject.GetComponent<Canvas>()!.SortingOrder = order;
        return gameObject.AddComponent<T>();
    }
}
