namespace Fling.Client;

/// <summary>Stand-in for <c>Client.Config</c> until the client configuration lands. Delete this file when the real one arrives.</summary>
public static class ClientConfigAccess
{
    private static readonly ClientConfig Defaults = new();

    extension(Client client)
    {
        public ClientConfig Config => Defaults;
    }
}
