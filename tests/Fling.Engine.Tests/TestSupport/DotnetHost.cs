namespace Fling.Engine.Tests.TestSupport;

/// <summary>Starts .NET programs built beside the tests, with the same dotnet host that runs the tests.</summary>
public static class DotnetHost
{
    public static string Path { get; } = Locate();

    private static string Locate()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var current = Environment.ProcessPath;
        if (current != null && System.IO.Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}
