namespace Fling.Client;

/// <summary>One local notification: its texts and when it fires.</summary>
public sealed class NotificationInfo
{
    public string Title = "";
    public string Message = "";
    public NotificationTime Time = new();
}
