namespace Fling.Host.Desktop;

/// <summary>A purchase, restore or subscription check waiting for the player's answer in the simulated store.</summary>
public sealed record StoreRequest(string Function, string Data, int CallbackId);
