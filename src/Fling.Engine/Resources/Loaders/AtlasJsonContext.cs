using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fling.Engine.Resources.Loaders;

/// <summary>The atlas reader made at build time, so that reading the first atlas compiles no code at run time.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(AtlasFile))]
internal sealed partial class AtlasJsonContext : JsonSerializerContext;
