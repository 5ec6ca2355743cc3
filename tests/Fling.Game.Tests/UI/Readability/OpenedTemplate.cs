using Fling.Engine;

namespace Fling.Game.Tests.UI.Readability;

/// <summary>A template opened for reading: the objects it shows, how long its opening plays, and how to close it.</summary>
internal sealed record OpenedTemplate(IReadOnlyList<GameObject> Roots, double SettleSeconds, Action Close);
