using System.Numerics;
using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.Framework;

/// <summary>The copies of one template that a <see cref="Pool"/> made: those in use and the inactive ones ready for reuse.</summary>
public sealed class PoolObjList
{
    private const string DestroyedWhileDespawned = "生成物体:{0}时出错，回收池中的一个实例为空，你是否手动的销毁了该物体";

    public HashSet<GameObject> Spawned { get; } = new();

    public HashSet<GameObject> Despawned { get; } = new();

    /// <summary>An inactive copy moved to the pose, or a new copy when none is left; recorded as in use.
    /// Copies destroyed by other code are skipped with a logged error.</summary>
    public GameObject Spawn(GameObject template, Vector3 pos, Quaternion rot)
    {
        var ins = TakeDespawned(template);
        if (ins is null) ins = EngineObject.Instantiate(template, pos, rot);
        else ins.Transform.SetPositionAndRotation(pos, rot);
        Spawned.Add(ins);
        return ins;
    }

    /// <summary>Moves the copy from in use to ready and deactivates it.</summary>
    public void Despawn(GameObject ins)
    {
        Spawned.Remove(ins);
        Despawned.Add(ins);
        ins.SetActive(false);
    }

    /// <summary>Forgets every copy, destroying them first when <paramref name="destroy"/>.</summary>
    public void Clean(bool destroy)
    {
        if (destroy)
        {
            foreach (var ins in Spawned) EngineObject.Destroy(ins);
            foreach (var ins in Despawned) EngineObject.Destroy(ins);
        }
        Spawned.Clear();
        Despawned.Clear();
    }

    /// <summary>Stops tracking a copy that other code destroyed while it was in use.</summary>
    internal void Forget(GameObject ins) => Spawned.Remove(ins);

    private GameObject? TakeDespawned(GameObject template)
    {
        while (Despawned.Count > 0)
        {
            var ins = AnyOf(Despawned);
            Despawned.Remove(ins);
            if (EngineObject.IsAlive(ins)) return ins;
            Log.Error(string.Format(DestroyedWhileDespawned, template.Name));
        }
        return null;
    }

    private static GameObject AnyOf(HashSet<GameObject> set)
    {
        foreach (var item in set) return item;
        throw new InvalidOperationException("The set is empty.");
    }
}
