using System.Text.Json;

namespace Fling.Engine.Templates;

/// <summary>Fields to bind once the whole tree exists, so that references may point anywhere in it.</summary>
internal readonly record struct PendingFields(object Target, JsonElement Fields, GameObject Node, string Where, IReadOnlyCollection<string>? Skip);
