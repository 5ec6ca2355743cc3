namespace Fling.UI.Dialogs;

using Fling.Client;

/// <summary>The client configuration the dialogs read their numbers from: the client's, or the built-in defaults without a client.</summary>
internal static class DialogConfig
{
    public static ClientConfig Current => Client.Ins?.Config ?? new ClientConfig();
}
