/*
 * Exercises the object pool through spawning, returning, mass return and cleaning, including
 * copies destroyed without its knowledge. Each test gets its own engine, a Coin template carrying
 * a PoolCounter, and a pool. The counter records the pool's messages, and Errors collects what the
 * pool logged, so misuse is checked by exact message text. Destruction by the pool is checked only
 * after a host step, because it takes effect during the frame.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Fling.Engine;
using Fling.Engine.Diagnostics;
using Fling.Engine.Hosting;
using Fling.Framework;

namespace Fling.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// Logged once for each destroyed copy that a spawn finds among the ready ones. The text
    /// contains the template's name, so it matches only copies of _coin.
    /// </summary>
    private const string DestroyedWhileDespawned = "生成物体:Coin时出错，回收池中的一个实例为空，你是否手动的销毁了该物体";

    private readonly HeadlessHost _host = new();
    private readonly GameObject _coin = GameObject.CreatePrototype("Coin");
    private readonly Pool _pool;

    public PoolTests()
    {
        _coin.AddComponent<PoolCounter>();
        _pool = new GameObject("Pool").AddComponent<Pool>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Filters the log anew at each read, so it also shows errors logged since the last one.
    /// </summary>
    private string[] Errors => _host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    [Fact]
    public void A_returned_copy_is_reused_active_at_the_new_pose_and_told_when_messages_are_on()
    {
        _pool.SendPoolMsg = true;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);

        var first = _pool.Spawn(_coin, new Vector3(1, 2, 0));
        _pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        var again = _pool.Spawn(_coin, new Vector3(5, 6, 0), rotation);
        var fresh = _pool.Spawn(_coin);

        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(5, 6, 0), again.Transform.Position);
        // The dot product of two unit quaternions is 1 for equal rotations. The margin allows for
        // rounding.
        Assert.True(Quaternion.Dot(rotation, again.Transform.Rotation) > 0.9999f);
        Assert.NotSame(first, fresh);
        Assert.Equal(Vector3.Zero, fresh.Transform.Position);
        Assert.False(fresh.IsPrototype);
        var counter = again.GetComponent<PoolCounter>()!;
        // A copy is told of a spawn after it is activated and of a return after it is deactivated.
        // The fresh copy has a counter of its own and adds nothing here.
        Assert.Equal(new[] { "spawn active", "despawn inactive", "spawn active" }, counter.Calls);
        // One Awake over two spawns shows that the object was reused and not built again.
        Assert.Equal(1, counter.Awakes);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_messages_copies_are_not_told_and_the_parent_flags_choose_the_pool_node()
    {
        var outside = _pool.Spawn(_coin);
        _pool.Despawn(outside);
        Assert.Null(outside.Transform.Parent);
        Assert.Empty(outside.GetComponent<PoolCounter>()!.Calls);

        _pool.AsParentWhenSpawn = true;
        var under = _pool.Spawn(_coin, new Vector3(3, 0, 0));
        Assert.Same(_pool.Transform, under.Transform.Parent);
        Assert.Equal(new Vector3(3, 0, 0), under.Transform.Position);

        _pool.AsParentWhenSpawn = false;
        _pool.AsParentAfterDespawn = true;
        // The previous copy is still out, so this one is newly made with spawn parenting off. The
        // pool can become its parent only through the return below.
        var other = _pool.Spawn(_coin);
        _pool.Despawn(other);
        Assert.Same(_pool.Transform, other.Transform.Parent);
    }

    [Fact]
    public void DespawnAll_returns_every_copy_of_one_template_in_use()
    {
        var effect = GameObject.CreatePrototype("Effect");
        var coins = new[] { _pool.Spawn(_coin), _pool.Spawn(_coin), _pool.Spawn(_coin) };
        var flash = _pool.Spawn(effect);
        // One coin is already back when DespawnAll runs. Returning it a second time would log an
        // error, and the test allows none.
        _pool.Despawn(coins[1]);

        _pool.DespawnAll(_coin);
        _pool.DespawnAll(GameObject.CreatePrototype("Never spawned"));

        Assert.All(coins, c => Assert.False(c.ActiveSelf));
        Assert.True(flash.ActiveSelf);
        Assert.Empty(Errors);
        // Compared as sets because the order of reuse does not matter. Three spawns yielding the
        // same three objects prove that each was ready exactly once.
        Assert.Equal(coins.ToHashSet(), new[] { _pool.Spawn(_coin), _pool.Spawn(_coin), _pool.Spawn(_coin) }.ToHashSet());
    }

    [Fact]
    public void Returning_nothing_or_a_foreign_or_twice_returned_object_logs_and_destroys_it()
    {
        var foreign = new GameObject("Stone");
        var twice = _pool.Spawn(_coin);
        // This first return is valid. Only the second one below finds no copy in use and is
        // treated like a foreign object.
        _pool.Despawn(twice);

        _pool.Despawn(null);
        _pool.Despawn(foreign);
        _pool.Despawn(twice);
        _host.Step();

        // The messages end in the object's identity hash code, which differs from run to run and
        // so has to be computed here.
        Assert.Equal(new[]
        {
            "ins回收实例不能为空",
            $"Stone 没有找到回收实例对应的列表,将会直接销毁该物体{RuntimeHelpers.GetHashCode(foreign)}",
            $"Coin(Clone) 没有找到回收实例对应的列表,将会直接销毁该物体{RuntimeHelpers.GetHashCode(twice)}",
        }, Errors);
        Assert.True(foreign.IsDestroyed);
        Assert.True(twice.IsDestroyed);

        // The destroyed copy still sat among the ready ones: the next spawn skips it.
        var next = _pool.Spawn(_coin);
        Assert.False(next.IsDestroyed);
        Assert.NotSame(twice, next);
        Assert.Equal(DestroyedWhileDespawned, Errors[^1]);
    }

    [Fact]
    public void Copies_destroyed_behind_the_pools_back_are_skipped_or_reported_once()
    {
        var ready = new[] { _pool.Spawn(_coin), _pool.Spawn(_coin) };
        var inUse = _pool.Spawn(_coin);
        foreach (var copy in ready) _pool.Despawn(copy);
        // Two copies die while waiting in the pool and one while in use. The first two are noticed
        // by the next spawn, the third only by DespawnAll.
        EngineObject.DestroyImmediate(ready[0]);
        EngineObject.DestroyImmediate(ready[1]);
        EngineObject.DestroyImmediate(inUse);

        var spawned = _pool.Spawn(_coin);
        _pool.DespawnAll(_coin);
        _pool.DespawnAll(_coin);

        Assert.DoesNotContain(spawned, ready);
        Assert.False(spawned.ActiveSelf);
        // The spawn reports both dead ready copies before it supplies a live one. The first
        // DespawnAll reports the dead copy in use and forgets it, so the second adds nothing.
        Assert.Equal(new[] { DestroyedWhileDespawned, DestroyedWhileDespawned, "ins回收实例不能为空" }, Errors);
    }

    [Fact]
    public void Clean_forgets_every_copy_and_destroys_them_when_asked()
    {
        var kept = _pool.Spawn(_coin);
        _pool.Clean(false);
        // After Clean(false) the pool no longer knows the copy, so returning it logs an error and
        // destroys it.
        _pool.Despawn(kept);
        _host.Step();
        Assert.True(kept.IsDestroyed);
        Assert.Contains("没有找到回收实例对应的列表", Errors[0]);

        var inUse = _pool.Spawn(_coin);
        var ready = _pool.Spawn(_coin);
        _pool.Despawn(ready);
        _pool.Clean(true);
        _host.Step();
        Assert.True(inUse.IsDestroyed);
        Assert.True(ready.IsDestroyed);
        Assert.False(_pool.Spawn(_coin).IsDestroyed);
        // The one error stems from the forgotten copy above. Had Clean(true) left destroyed copies
        // among the ready ones, the last spawn would have logged more.
        Assert.Single(Errors);
    }

    private sealed class PoolCounter : Behaviour, IPoolObject
    {
        public List<string> Calls { get; } = new();

        public int Awakes { get; private set; }

        /// <summary>
        /// Notes the active state at the moment of the call, which reveals whether the pool
        /// activates a copy before or after telling it.
        /// </summary>
        public void OnPoolSpawn() => Calls.Add(GameObject.ActiveInHierarchy ? "spawn active" : "spawn inactive");

        public void OnPoolDespawn() => Calls.Add(GameObject.ActiveInHierarchy ? "despawn active" : "despawn inactive");

        protected override void Awake() => Awakes++;
    }
}
