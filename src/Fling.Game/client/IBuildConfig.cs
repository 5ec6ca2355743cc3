using Fling.Json;

namespace Fling.Client;

/// <summary>A configuration that takes its build facts from a JSON object.</summary>
public interface IBuildConfig
{
    /// <summary>Reads the build facts from <paramref name="data"/>.</summary>
    void Set(JObject data);
}
