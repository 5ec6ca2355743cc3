using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.UI.Stack;

/// <summary>
/// Makes and keeps instances of UI templates: a returned instance waits, inactive under the pool object, until the same
/// template is spawned again. The pool owns every instance it made and ignores any other.
/// </summary>
public class UIPool : Behaviour
{
    private const string DestroyedWhileWaiting = "生成物体:{0}时出错，回收池中的一个实例为空，你是否手动的销毁了该物体";

    private readonly Dictionary<GameObject, UIPoolObjList> _templateToList = new();
    private readonly Dictionary<GameObject, UIPoolObjList> _insToList = new();

    /// <summary>The instances of <paramref name="template"/>, or null when it was never spawned.</summary>
    public UIPoolObjList? ListOf(GameObject template) => _templateToList.GetValueOrDefault(template);

    /// <summary>True for a live instance this pool made and has not got back.</summary>
    public bool Owns(GameObject instance) => _insToList.ContainsKey(instance);

    /// <summary>An active instance of <paramref name="template"/>: a waiting one when there is one, else a new child of the pool.</summary>
    public GameObject Spawn(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_templateToList.TryGetValue(template, out var list))
        {
            list = new UIPoolObjList();
            _templateToList.Add(template, list);
        }
        var instance = TakeLiveDespawned(list, template) ?? Instantiate(template, Transform);
        list.AddSpawned(instance);
        _insToList[instance] = list;
        instance.SetActive(true);
        foreach (var behaviour in instance.GetComponents<IUIPoolBehaviour>()) Notify(behaviour, static b => b.OnUISpawned());
        return instance;
    }

    /// <summary>Returns an instance this pool made (destroying it when <paramref name="destroy"/>); anything else is ignored.</summary>
    public void Despawn(GameObject? instance, bool destroy)
    {
        if (instance is null || !_insToList.Remove(instance, out var list)) return;
        list.Return(instance, destroy);
        if (instance.IsDestroyed) return;
        foreach (var behaviour in instance.GetComponents<IUIPoolBehaviour>()) Notify(behaviour, static b => b.OnUIDespawn());
        if (destroy)
        {
            Destroy(instance);
            return;
        }
        instance.SetActive(false);
        instance.Transform.SetParent(Transform, worldPositionStays: false);
    }

    private static GameObject? TakeLiveDespawned(UIPoolObjList list, GameObject template)
    {
        while (list.TakeDespawned() is { } waiting)
        {
            if (!waiting.IsDestroyed) return waiting;
            Log.Error(string.Format(DestroyedWhileWaiting, template.Name));
        }
        return null;
    }

    /// <summary>Delivers one notification; a component that throws is logged and the others are still told.</summary>
    internal static void Notify<T>(T behaviour, Action<T> notification)
    {
        try { notification(behaviour); }
        catch (Exception e) { Log.Error($"{behaviour?.GetType().Name} failed in a UI notification: {e}"); }
    }
}
