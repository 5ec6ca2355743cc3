/*
 * Walks up from the test's base directory to the nearest folder holding Fling.sln and takes its
 * resources subfolder; this happens once, at type initialisation, which fails if no such folder
 * exists.
 */
namespace Fling.Game.Tests.Assets;

/// <summary>Finds the shipped resources folder from the test's output folder.</summary>
internal static class RepoPaths
{
    public static string Resources { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Fling.sln"))) return Path.Combine(dir.FullName, "resources");
        }
        throw new DirectoryNotFoundException("No Fling.sln above " + AppContext.BaseDirectory);
    }
}
