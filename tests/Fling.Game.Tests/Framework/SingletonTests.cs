/*
 * Checks how the static Ins of singletons and typed pools follows the life of their components.
 * The newest active copy takes the registration, only its holder gives it up, and a new engine
 * clears it.
 */
using Fling.Engine;
using Fling.Engine.Hosting;
using Fling.Framework;

namespace Fling.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_newest_copy_is_registered_and_only_the_registered_one_clears_it()
    {
        Assert.Null(Keeper.Ins);
        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        inactive.AddComponent<Keeper>();
        // A component on an inactive object has not awoken, so it must not register.
        Assert.Null(Keeper.Ins);

        var first = new GameObject("first").AddComponent<Keeper>();
        var second = new GameObject("second").AddComponent<Keeper>();
        Assert.Same(second, Keeper.Ins);
        Assert.True(second.AwokeAfterRegistering);

        // The first copy was already replaced, so its destruction must leave the registration of
        // the second alone.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Same(second, Keeper.Ins);
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Null(Keeper.Ins);
    }

    [Fact]
    public void Pools_register_like_singletons_and_every_registration_ends_with_the_engine()
    {
        var keeper = new GameObject("keeper").AddComponent<Keeper>();
        var pool = new GameObject("pool").AddComponent<CoinPool>();
        Assert.Same(pool, CoinPool.Ins);
        Assert.Same(keeper, Keeper.Ins);
        // The other pool takes the registration over and then ends it. The older pool is still
        // alive but is not registered again, hence null.
        EngineObject.DestroyImmediate(new GameObject("other pool").AddComponent<CoinPool>().GameObject);
        Assert.Null(CoinPool.Ins);

        new GameObject("pool again").AddComponent<CoinPool>();
        using var next = new HeadlessHost();
        Assert.Null(CoinPool.Ins);
        Assert.Null(Keeper.Ins);
    }

    private sealed class Keeper : Singleton<Keeper>
    {
        public bool AwokeAfterRegistering { get; private set; }

        protected override void Awake()
        {
            base.Awake();
            // Read directly after the base call, which shows that registration is done there and
            // that later code in Awake can rely on Ins.
            AwokeAfterRegistering = Ins == this;
        }
    }

    private sealed class CoinPool : Pool<CoinPool>;
}
