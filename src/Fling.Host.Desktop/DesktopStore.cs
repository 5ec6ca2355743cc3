using System.Text.Json.Nodes;
using Fling.Engine.Diagnostics;

namespace Fling.Host.Desktop;

/// <summary>
/// The simulated store: "order", "restore" and "checkSubscription" each ask for a confirmation (Enter confirms,
/// Escape declines). A confirmed order or restore answers {"Status": true, ...}; a declined one answers nothing
/// readable, which the game takes as failure. A subscription check answers {"IsAvailable": confirmed}.
/// </summary>
public sealed class DesktopStore
{
    private readonly HostCallbacks _callbacks;
    private readonly Queue<StoreRequest> _pending = new();
    private int _orders;

    public DesktopStore(HostCallbacks callbacks) => _callbacks = callbacks;

    /// <summary>The confirmation showing, or null.</summary>
    public StoreRequest? Current => _pending.TryPeek(out var request) ? request : null;

    public void Ask(string function, string data, int callbackId)
    {
        _pending.Enqueue(new StoreRequest(function, data, callbackId));
        Log.Info($"Desktop host: simulated store asks to confirm {function} {data} (Enter confirms, Escape declines)");
    }

    /// <summary>Answers the oldest request; false when none waits.</summary>
    public bool Answer(bool confirmed)
    {
        if (!_pending.TryDequeue(out var request)) return false;
        _callbacks.Answer(request.CallbackId, AnswerFor(request, confirmed));
        return true;
    }

    private string AnswerFor(StoreRequest request, bool confirmed)
    {
        if (request.Function == "checkSubscription") return new JsonObject { ["IsAvailable"] = confirmed }.ToJsonString();
        if (!confirmed) return "";
        var answer = new JsonObject { ["Status"] = true, ["Data"] = SafeParse(request.Data) };
        if (request.Function == "order") answer["OrderID"] = $"desktop-{++_orders}";
        return answer.ToJsonString();
    }

    private static JsonNode? SafeParse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return text;
        }
    }
}
