namespace Fling.Engine.Tests.Resources;

/// <summary>An asset kind the engine does not know, registered by a test.</summary>
internal sealed record TestTemplate(string Json, string File);
