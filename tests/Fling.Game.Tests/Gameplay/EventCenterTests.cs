/*
 * Exercises the static table in EventCenter that maps an event to one delegate: adding, removing
 * and sending, the errors for mismatched handler types, and what happens when handlers change the
 * table or throw. The handlers append to _calls, so a test reads off which ones ran and in what
 * order. The table outlives a test instance, and building a HeadlessHost is what empties it. The
 * tests therefore need no clean-up of their own registrations.
 */
using System.Numerics;
using System.Reflection;
using Fling.Engine.Hosting;
using Fling.Gameplay;

namespace Fling.Game.Tests.Gameplay;

[Collection(GameCollection.Name)]
public sealed class EventCenterTests : IDisposable
{
    /// <summary>
    /// xUnit builds this class anew for each test, so the host made here gives each one an empty
    /// table.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    private void A() => _calls.Add("A");

    private void B() => _calls.Add("B");

    private void Flag(bool on) => _calls.Add($"flag {on}");

    private void Number(int value) => _calls.Add($"number {value}");

    /// <summary>
    /// The actions run only when the test invokes them, after it has put a CallBack on AddCoin and
    /// a CallBack&lt;bool&gt; on DashStart; the expected messages depend on that setup. Argument
    /// types appear under their runtime names, so int reads as Int32.
    /// </summary>
    public static TheoryData<string, Action, string> Misuses() => new()
    {
        {
            "remove from an event nobody listens to", () => EventCenter.RemoveListener(EventDefine.MagnetStart, Nothing),
            "移除监听错误：没有事件码MagnetStart"
        },
        {
            "add a handler of another type", () => EventCenter.AddListener<bool>(EventDefine.AddCoin, _ => { }),
            "尝试为事件AddCoin添加不同类型的委托，当前事件所对应的委托是CallBack，要添加的委托类型为CallBack<Boolean>"
        },
        {
            "remove a handler of another type", () => EventCenter.RemoveListener<int, Vector3>(EventDefine.AddCoin, (_, _) => { }),
            "移除监听错误：尝试为事件AddCoin移除不同类型的委托，当前委托类型为CallBack，要移除的委托类型为CallBack<Int32, Vector3>"
        },
        {
            "send without the argument", () => EventCenter.Broadcast(EventDefine.DashStart),
            "广播事件错误：事件DashStart对应委托具有不同的类型"
        },
        {
            "send an argument of another type", () => EventCenter.Broadcast(EventDefine.DashStart, 1),
            "广播事件错误：事件DashStart对应委托具有不同的类型"
        },
        {
            "send an argument to handlers without one", () => EventCenter.Broadcast(EventDefine.AddCoin, true),
            "广播事件错误：事件AddCoin对应委托具有不同的类型"
        },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_throws_its_message_and_leaves_the_table_unchanged(string what, Action misuse, string message)
    {
        // The rows rely on these two entries and on MagnetStart having none.
        EventCenter.AddListener(EventDefine.AddCoin, A);
        EventCenter.AddListener<bool>(EventDefine.DashStart, Flag);

        var error = Assert.Throws<InvalidOperationException>(misuse);

        // Compared by hand rather than with Assert.Equal, so that a failure names the row through
        // its description.
        Assert.True(message == error.Message, $"{what}: {error.Message}");
        EventCenter.Broadcast(EventDefine.AddCoin);
        EventCenter.Broadcast(EventDefine.DashStart, true);
        Assert.Equal(new[] { "A", "flag True" }, _calls);
        // No entry was left behind for the event that had none: any argument type is still fine there.
        EventCenter.Broadcast(EventDefine.MagnetStart, 5);
    }

    [Fact]
    public void Removing_from_an_entry_without_handlers_names_the_event()
    {
        // The public operations never leave such an entry; the check guards the table against it all the same.
        var table = (Dictionary<EventDefine, Delegate?>)typeof(EventCenter)
            .GetField("m_EventTable", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        // The key is present but its delegate is null, which gives another message than a missing
        // key does.
        table[EventDefine.GlueStart] = null;

        var error = Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveListener<bool>(EventDefine.GlueStart, Flag));

        Assert.Equal("移除监听错误：事件GlueStart没有对应的委托", error.Message);
    }

    [Fact]
    public void Handlers_run_in_order_duplicates_twice_and_removal_takes_the_last_equal_one()
    {
        // A send with no listeners is allowed and records nothing.
        EventCenter.Broadcast(EventDefine.AddCoin);
        EventCenter.AddListener(EventDefine.AddCoin, A);
        EventCenter.AddListener(EventDefine.AddCoin, B);
        EventCenter.AddListener(EventDefine.AddCoin, A);
        EventCenter.Broadcast(EventDefine.AddCoin);

        // A handler made anew from the same object and method finds the earlier registration.
        EventCenter.RemoveListener(EventDefine.AddCoin, new CallBack(A));
        // Nothing was not registered here, but its type fits the entry, so the removal passes
        // without effect.
        EventCenter.RemoveListener(EventDefine.AddCoin, Nothing);
        EventCenter.Broadcast(EventDefine.AddCoin);

        // The first send gives A, B, A. Removal drops the later A, so the second send adds A, B.
        Assert.Equal(new[] { "A", "B", "A", "A", "B" }, _calls);
    }

    [Fact]
    public void Removing_the_last_handler_frees_the_event_for_another_handler_type()
    {
        EventCenter.AddListener<bool>(EventDefine.MagnetStart, Flag);
        EventCenter.RemoveListener<bool>(EventDefine.MagnetStart, Flag);

        // The bool entry must be gone by now, since a leftover one would reject a handler taking
        // an int.
        EventCenter.AddListener<int>(EventDefine.MagnetStart, Number);
        EventCenter.Broadcast(EventDefine.MagnetStart, 3);

        Assert.Equal(new[] { "number 3" }, _calls);
        Assert.Throws<InvalidOperationException>(() => EventCenter.RemoveListener(EventDefine.ConStickType, A));
    }

    [Fact]
    public void A_send_calls_the_handlers_registered_when_it_began()
    {
        CallBack late = () => _calls.Add("late");
        CallBack removed = () => _calls.Add("removed");
        // The handlers are kept in locals because removal needs an equal delegate, and a second
        // lambda with the same body would not be equal.
        CallBack changer = () =>
        {
            _calls.Add("changer");
            EventCenter.AddListener(EventDefine.GiveFreeCoin, late);
            EventCenter.RemoveListener(EventDefine.GiveFreeCoin, removed);
        };
        EventCenter.AddListener(EventDefine.GiveFreeCoin, changer);
        EventCenter.AddListener(EventDefine.GiveFreeCoin, removed);

        EventCenter.Broadcast(EventDefine.GiveFreeCoin);
        // Delegates are immutable, so the running send keeps its own list: late is not called yet
        // and removed still is.
        Assert.Equal(new[] { "changer", "removed" }, _calls);

        _calls.Clear();
        // Without this, the second send would run changer again and register late a second time.
        EventCenter.RemoveListener(EventDefine.GiveFreeCoin, changer);
        EventCenter.Broadcast(EventDefine.GiveFreeCoin);
        Assert.Equal(new[] { "late" }, _calls);
    }

    [Fact]
    public void A_failing_handler_ends_the_send_and_reaches_the_sender()
    {
        EventCenter.AddListener<BonusType>(EventDefine.BonusMessage, bonus => _calls.Add(bonus.ToString()));
        EventCenter.AddListener<BonusType>(EventDefine.BonusMessage, _ => throw new InvalidDataException("board"));
        EventCenter.AddListener<BonusType>(EventDefine.BonusMessage, _ => _calls.Add("after"));

        // Assert.Throws wants the exact type, so the exception has to arrive unwrapped.
        Assert.Throws<InvalidDataException>(() => EventCenter.Broadcast(EventDefine.BonusMessage, BonusType.StickCloud));

        Assert.Equal(new[] { "StickCloud" }, _calls);
    }

    [Fact]
    public void Handlers_take_up_to_five_arguments()
    {
        EventCenter.AddListener<int, bool, string, Vector3, BonusType>(EventDefine.GenMoreCoin,
            (a, b, c, d, e) => _calls.Add($"{a} {b} {c} {d.X} {e}"));

        // The argument types are inferred here and must match the registered ones in number and
        // order.
        EventCenter.Broadcast(EventDefine.GenMoreCoin, 1, true, "x", new Vector3(2, 0, 0), BonusType.PassLevelShow);

        Assert.Equal(new[] { "1 True x 2 PassLevelShow" }, _calls);
    }

    [Fact]
    public void A_new_engine_starts_with_an_empty_table()
    {
        EventCenter.AddListener(EventDefine.AddCoin, A);

        using var next = new HeadlessHost();
        EventCenter.Broadcast(EventDefine.AddCoin);
        // This would throw if the entry without arguments had survived, so it proves that the
        // entry itself is gone and not only its handler.
        EventCenter.AddListener<bool>(EventDefine.AddCoin, Flag);

        Assert.Empty(_calls);
    }

    [Fact]
    public void The_enumerations_keep_their_values()
    {
        // GetValues sorts by value, so reordering the declarations is harmless, while a gap, an
        // added member or a shifted number fails.
        Assert.Equal(Enumerable.Range(0, 16), Enum.GetValues<EventDefine>().Select(e => (int)e));
        Assert.Equal(new[] { 9, 10, 11, 12, 13 }, Enum.GetValues<BonusType>().Select(b => (int)b));
    }

    /// <summary>
    /// Static, so that the static Misuses can use it too.
    /// </summary>
    private static void Nothing() { }
}
