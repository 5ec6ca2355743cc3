/*
 * Gives each statistics event one shared object, reachable only through a static field because the
 * constructor is private. Trigger hands the object's identifier and the optional parameters to the
 * analytics module of the current client. The objects keep no count and never change once made, so
 * triggering an event twice simply makes two separate calls.
 */
namespace Fling.Client;

/// <summary>
/// The statistics events the game reports, each with its fixed identifier (the field's name, except
/// <see cref="Skin"/>, whose identifier is "SKin").
/// </summary>
public sealed class StatEvent
{
    /// <summary>
    /// The identifier is tied to the field's name at compile time: Start reports "Start". Renaming
    /// such a field therefore changes what the host receives although everything still compiles; to
    /// keep the identifier, a renamed field needs an explicit string, as Skin has.
    /// </summary>
    public static readonly StatEvent Start = new(nameof(Start));
    public static readonly StatEvent Fail = new(nameof(Fail));
    public static readonly StatEvent Pass = new(nameof(Pass));
    public static readonly StatEvent TreasureBoxOpenTimes = new(nameof(TreasureBoxOpenTimes));
    public static readonly StatEvent TreasureBoxAdClickTimes = new(nameof(TreasureBoxAdClickTimes));
    public static readonly StatEvent TreasureBoxAdFinishTimes = new(nameof(TreasureBoxAdFinishTimes));
    public static readonly StatEvent SkinArriveCoinOnly = new(nameof(SkinArriveCoinOnly));
    public static readonly StatEvent SkinArriveCoinandAd = new(nameof(SkinArriveCoinandAd));
    public static readonly StatEvent SkinArriveCoinandAdClickAD = new(nameof(SkinArriveCoinandAdClickAD));
    public static readonly StatEvent SkinArriveCoinandAdClickCoin = new(nameof(SkinArriveCoinandAdClickCoin));
    public static readonly StatEvent SkinArriveAdFinish = new(nameof(SkinArriveAdFinish));
    public static readonly StatEvent BreakRecordReviveOpenTimes = new(nameof(BreakRecordReviveOpenTimes));
    public static readonly StatEvent BreakRecordReviveAdClickTimes = new(nameof(BreakRecordReviveAdClickTimes));
    public static readonly StatEvent BreakRecordReviveAdFinishTimes = new(nameof(BreakRecordReviveAdFinishTimes));
    public static readonly StatEvent HalfRecordReviveOpenTimes = new(nameof(HalfRecordReviveOpenTimes));
    public static readonly StatEvent HalfRecordReviveAdClickTimes = new(nameof(HalfRecordReviveAdClickTimes));
    public static readonly StatEvent HalfRecordReviveAdFinishTimes = new(nameof(HalfRecordReviveAdFinishTimes));
    public static readonly StatEvent HalfTaskCoreReviveOpenTimes = new(nameof(HalfTaskCoreReviveOpenTimes));
    public static readonly StatEvent HalfTaskCoreReviveAdClickTimes = new(nameof(HalfTaskCoreReviveAdClickTimes));
    public static readonly StatEvent HalfTaskCoreReviveAdFinishTimes = new(nameof(HalfTaskCoreReviveAdFinishTimes));
    public static readonly StatEvent TrySkinOpenTimes = new(nameof(TrySkinOpenTimes));
    public static readonly StatEvent TrySkinAdClickTimes = new(nameof(TrySkinAdClickTimes));
    public static readonly StatEvent TrySkinAdFinishTimes = new(nameof(TrySkinAdFinishTimes));
    public static readonly StatEvent BuySkin = new(nameof(BuySkin));
    public static readonly StatEvent SkinReach = new(nameof(SkinReach));
    public static readonly StatEvent StartDash = new(nameof(StartDash));
    public static readonly StatEvent Magnet = new(nameof(Magnet));
    public static readonly StatEvent Revive = new(nameof(Revive));
    public static readonly StatEvent Supply = new(nameof(Supply));
    /// <summary>
    /// A literal, because nameof(Skin) would send "Skin", which a case-sensitive comparison treats
    /// as a different event.
    /// </summary>
    public static readonly StatEvent Skin = new("SKin");

    /// <summary>
    /// Stores the identifier unchecked. Fields that use nameof cannot collide with each other, but
    /// a literal has to be compared with the list by hand.
    /// </summary>
    private StatEvent(string id) => ID = id;

    /// <summary>The identifier the host receives.</summary>
    public string ID { get; }

    /// <summary>Reports the event with <paramref name="param"/> (may be null) through the analytics module; nothing without a client.</summary>
    public void Trigger(IEnumerable<KeyValuePair<string, object?>>? param = null) => Client.Ins?.Analytcs.Event(ID, null, param);

    /// <summary>
    /// Gives the identifier instead of the type name, so Skin appears in a message as "SKin", just
    /// as it is reported.
    /// </summary>
    public override string ToString() => ID;
}
