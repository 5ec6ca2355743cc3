using System.Numerics;
using System.Runtime.CompilerServices;
using Fling.Engine;
using Fling.Engine.Diagnostics;

namespace Fling.Framework;

/// <summary>
/// Keeps inactive copies of templates for reuse instead of creating and destroying them. The flags come from the scene:
/// <c>_asParentWhenSpawn</c> and <c>_asParentAfterDespawn</c> put copies under the pool's own node, <c>_sendPoolMsg</c>
/// tells their <see cref="IPoolObject"/> component.
/// </summary>
public class Pool : Behaviour
{
    private const string NoInstance = "ins回收实例不能为空";
    private const string NotFromThisPool = " 没有找到回收实例对应的列表,将会直接销毁该物体";

    [SerializeField] private bool _asParentWhenSpawn;
    [SerializeField] private bool _asParentAfterDespawn;
    [SerializeField] private bool _sendPoolMsg;

    private readonly Dictionary<GameObject, PoolObjList> _templateToList = new();
    private readonly Dictionary<GameObject, PoolObjList> _insToList = new();

    /// <summary>Spawned copies go under the pool's node.</summary>
    public bool AsParentWhenSpawn
    {
        get => _asParentWhenSpawn;
        set => _asParentWhenSpawn = value;
    }

    /// <summary>Returned copies go under the pool's node.</summary>
    public bool AsParentAfterDespawn
    {
        get => _asParentAfterDespawn;
        set => _asParentAfterDespawn = value;
    }

    /// <summary>Spawned and returned copies are told through their <see cref="IPoolObject"/> component.</summary>
    public bool SendPoolMsg
    {
        get => _sendPoolMsg;
        set => _sendPoolMsg = value;
    }

    public GameObject Spawn(GameObject template) => Spawn(template, Vector3.Zero);

    public GameObject Spawn(GameObject template, Vector3 pos) => Spawn(template, pos, Quaternion.Identity);

    /// <summary>An active copy of <paramref name="template"/> at <paramref name="pos"/>, reused when one is ready.</summary>
    public GameObject Spawn(GameObject template, Vector3 pos, Quaternion rot)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_templateToList.TryGetValue(template, out var list))
        {
            list = new PoolObjList();
            _templateToList.Add(template, list);
        }
        var ins = list.Spawn(template, pos, rot);
        _insToList[ins] = list;
        if (_asParentWhenSpawn) ins.Transform.SetParent(Transform);
        ins.SetActive(true);
        if (_sendPoolMsg) ins.GetComponent<IPoolObject>()?.OnPoolSpawn();
        return ins;
    }

    /// <summary>Returns a copy to the pool, deactivated. One the pool did not make (or got back already) is destroyed, with a logged error.</summary>
    public void Despawn(GameObject? ins)
    {
        if (ins is null || ins.IsDestroyed)
        {
            Log.Error(NoInstance);
            if (ins is not null) ForgetDestroyed(ins);
            return;
        }
        if (!_insToList.Remove(ins, out var list))
        {
            Log.Error($"{ins}{NotFromThisPool}{RuntimeHelpers.GetHashCode(ins)}");
            Destroy(ins);
            return;
        }
        list.Despawn(ins);
        if (_sendPoolMsg) ins.GetComponent<IPoolObject>()?.OnPoolDespawn();
        if (_asParentAfterDespawn) ins.Transform.SetParent(Transform);
    }

    /// <summary>Returns every copy of <paramref name="template"/> now in use.</summary>
    public void DespawnAll(GameObject template)
    {
        if (!_templateToList.TryGetValue(template, out var list)) return;
        foreach (var ins in list.Spawned.ToArray()) Despawn(ins);
    }

    /// <summary>Forgets every copy of every template, destroying them first when <paramref name="destroy"/>.</summary>
    public void Clean(bool destroy)
    {
        foreach (var list in _templateToList.Values) list.Clean(destroy);
        _templateToList.Clear();
        _insToList.Clear();
    }

    /// <summary>A copy destroyed by other code while in use cannot come back; dropping it keeps it from being reported again.</summary>
    private void ForgetDestroyed(GameObject ins)
    {
        if (_insToList.Remove(ins, out var list)) list.Forget(ins);
    }
}
