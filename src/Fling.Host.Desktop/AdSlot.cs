namespace Fling.Host.Desktop;

/// <summary>An advert shown in part of the screen: banner, native, float or box, at the rectangle the game gave.</summary>
public sealed record AdSlot(string Kind, string Placement, string Rectangle);
