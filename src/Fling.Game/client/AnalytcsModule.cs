using System.Globalization;

namespace Fling.Client;

/// <summary>
/// The statistics module: normalises each event's parameters and hands the event to the host. At start-up it also
/// starts the game-centre service with the client's identity and sets the account to the device.
/// </summary>
public sealed partial class AnalytcsModule : BaseModule
{
    /// <summary>The account name used until a login names the player.</summary>
    public const string DeviceAccountName = "none";

    private static NativeModule Native => Client.Ins?.Native ?? throw new InvalidOperationException("AnalytcsModule: there is no client");

    /// <summary>Asks for tracking, starts the game-centre service, sets the account to the device id; then <paramref name="done"/>.</summary>
    public void Init(Action done)
    {
        Native.RequestTracking(_ => { });
        VantorCenter.Init(new VantorConfig());
        SetAccount(Native.GetDeviceID(), DeviceAccountName);
        done();
    }

    public void Ready() { }

    public void Destroy() { }

    /// <summary>The game came back from the background; nothing to do.</summary>
    public void OnStart() { }

    /// <summary>The game went to the background; nothing to do.</summary>
    public void OnEnd() { }

    /// <summary>Tells the game-centre service who plays.</summary>
    public void SetAccount(string id, string name) => VantorCenter.SetAccount(id, name);

    /// <summary>Tells the game-centre service that the player passed validation.</summary>
    public void SetValid() => VantorCenter.SetValid();

    /// <summary>Reports event <paramref name="id"/> with its parameters normalised (<see cref="Normalise"/>); <paramref name="label"/> is not used.</summary>
    public void Event(string id, string? label, IEnumerable<KeyValuePair<string, object?>>? param) =>
        Native.ReportEvent(id, param == null ? null : Normalise(param));

    /// <summary>The parameters in their order: texts and numbers as they are, anything else as its text (true → "True", null → "").</summary>
    public static List<KeyValuePair<string, object>> Normalise(IEnumerable<KeyValuePair<string, object?>> param) =>
        param.Select(entry => new KeyValuePair<string, object>(entry.Key, NormaliseValue(entry.Value))).ToList();

    private static object NormaliseValue(object? value) => value switch
    {
        string text => text,
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal => value,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        null => "",
        _ => value.ToString() ?? "",
    };
}
