using System.Text;
using Fling.Engine;

namespace Fling.Gameplay;

/// <summary>
/// The synchronous in-level event bus: handlers of one <see cref="CallBack"/> type per <see cref="EventDefine"/>,
/// called in the order they were added before a send returns. Main thread only. Misuse (a handler of another
/// type, removing from an event nobody listens to, sending the wrong arguments) throws an
/// <see cref="InvalidOperationException"/> and leaves the table unchanged. The table is emptied whenever an engine is created.
/// </summary>
public static class EventCenter
{
    private const string AddTypeMismatch = "尝试为事件{0}添加不同类型的委托，当前事件所对应的委托是{1}，要添加的委托类型为{2}";
    private const string RemoveUnknownEvent = "移除监听错误：没有事件码{0}";
    private const string RemoveNoHandler = "移除监听错误：事件{0}没有对应的委托";
    private const string RemoveTypeMismatch = "移除监听错误：尝试为事件{0}移除不同类型的委托，当前委托类型为{1}，要移除的委托类型为{2}";
    private const string BroadcastTypeMismatch = "广播事件错误：事件{0}对应委托具有不同的类型";

    // Delegates are immutable: a send calls the list it read, so handlers may add and remove during it.
    private static readonly Dictionary<EventDefine, Delegate?> m_EventTable = new();

    static EventCenter() => Engine.Engine.RegisterStaticReset(m_EventTable.Clear);

    public static void AddListener(EventDefine eventType, CallBack callBack) => Add(eventType, callBack);

    public static void AddListener<T>(EventDefine eventType, CallBack<T> callBack) => Add(eventType, callBack);

    public static void AddListener<T, X>(EventDefine eventType, CallBack<T, X> callBack) => Add(eventType, callBack);

    public static void AddListener<T, X, Y>(EventDefine eventType, CallBack<T, X, Y> callBack) => Add(eventType, callBack);

    public static void AddListener<T, X, Y, Z>(EventDefine eventType, CallBack<T, X, Y, Z> callBack) => Add(eventType, callBack);

    public static void AddListener<T, X, Y, Z, W>(EventDefine eventType, CallBack<T, X, Y, Z, W> callBack) => Add(eventType, callBack);

    /// <summary>Takes out the last registration equal to <paramref name="callBack"/> (same target and method); one never added is ignored.</summary>
    public static void RemoveListener(EventDefine eventType, CallBack callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T>(EventDefine eventType, CallBack<T> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T, X>(EventDefine eventType, CallBack<T, X> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T, X, Y>(EventDefine eventType, CallBack<T, X, Y> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T, X, Y, Z>(EventDefine eventType, CallBack<T, X, Y, Z> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T, X, Y, Z, W>(EventDefine eventType, CallBack<T, X, Y, Z, W> callBack) => Remove(eventType, callBack);

    /// <summary>Calls every handler of <paramref name="eventType"/> now; an event nobody listens to is fine.
    /// A handler's exception ends the send and reaches the caller.</summary>
    public static void Broadcast(EventDefine eventType) => HandlerOf<CallBack>(eventType)?.Invoke();

    public static void Broadcast<T>(EventDefine eventType, T arg) => HandlerOf<CallBack<T>>(eventType)?.Invoke(arg);

    public static void Broadcast<T, X>(EventDefine eventType, T arg1, X arg2) =>
        HandlerOf<CallBack<T, X>>(eventType)?.Invoke(arg1, arg2);

    public static void Broadcast<T, X, Y>(EventDefine eventType, T arg1, X arg2, Y arg3) =>
        HandlerOf<CallBack<T, X, Y>>(eventType)?.Invoke(arg1, arg2, arg3);

    public static void Broadcast<T, X, Y, Z>(EventDefine eventType, T arg1, X arg2, Y arg3, Z arg4) =>
        HandlerOf<CallBack<T, X, Y, Z>>(eventType)?.Invoke(arg1, arg2, arg3, arg4);

    public static void Broadcast<T, X, Y, Z, W>(EventDefine eventType, T arg1, X arg2, Y arg3, Z arg4, W arg5) =>
        HandlerOf<CallBack<T, X, Y, Z, W>>(eventType)?.Invoke(arg1, arg2, arg3, arg4, arg5);

    private static void Add(EventDefine eventType, Delegate callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        OnListenerAdding(eventType, callBack);
        m_EventTable[eventType] = Delegate.Combine(m_EventTable[eventType], callBack);
    }

    private static void Remove(EventDefine eventType, Delegate callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        OnListenerRemoving(eventType, callBack);
        m_EventTable[eventType] = Delegate.Remove(m_EventTable[eventType], callBack);
        OnListenerRemoved(eventType);
    }

    private static void OnListenerAdding(EventDefine eventType, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventType, out var registered))
        {
            m_EventTable.Add(eventType, null);
            return;
        }
        if (registered is not null && registered.GetType() != callBack.GetType())
            throw Fault(AddTypeMismatch, eventType, NameOf(registered.GetType()), NameOf(callBack.GetType()));
    }

    private static void OnListenerRemoving(EventDefine eventType, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventType, out var registered)) throw Fault(RemoveUnknownEvent, eventType);
        if (registered is null) throw Fault(RemoveNoHandler, eventType);
        if (registered.GetType() != callBack.GetType())
            throw Fault(RemoveTypeMismatch, eventType, NameOf(registered.GetType()), NameOf(callBack.GetType()));
    }

    private static void OnListenerRemoved(EventDefine eventType)
    {
        if (m_EventTable[eventType] is null) m_EventTable.Remove(eventType);
    }

    private static THandler? HandlerOf<THandler>(EventDefine eventType) where THandler : Delegate
    {
        if (!m_EventTable.TryGetValue(eventType, out var registered)) return null;
        return registered as THandler ?? throw Fault(BroadcastTypeMismatch, eventType);
    }

    private static InvalidOperationException Fault(string format, EventDefine eventType, string? registered = null, string? offered = null) =>
        new(string.Format(format, eventType, registered, offered));

    /// <summary>A handler type as it reads in code: "CallBack&lt;Boolean&gt;" rather than "CallBack`1".</summary>
    private static string NameOf(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = new StringBuilder(type.Name, 0, type.Name.IndexOf('`'), 32).Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0) name.Append(", ");
            name.Append(NameOf(arguments[i]));
        }
        return name.Append('>').ToString();
    }
}
