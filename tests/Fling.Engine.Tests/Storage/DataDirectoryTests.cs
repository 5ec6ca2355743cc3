/*
 * Tests how the data folder is chosen from a command-line argument, environment variables and the
 * platform. Resolve receives the environment as a lookup function and the platform as a flag, so
 * the Linux rules can be tested on any system without touching real variables. On Linux a given
 * argument wins, then XDG_DATA_HOME, then a folder below HOME.
 */
using Fling.Engine.Storage;
using Fling.Engine.Tests.TestSupport;

namespace Fling.Engine.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string?, string?, string> LinuxCases => new()
    {
        // --data-dir, XDG_DATA_HOME, expected path below the temp folder
        { "given", "xdg", "given" },
        { null, "xdg", "xdg/Fling" },
        { "", "xdg", "xdg/Fling" },
        { null, null, "home/.local/share/Fling" },
        { null, "", "home/.local/share/Fling" },
    };

    [Theory]
    [MemberData(nameof(LinuxCases))]
    public void Resolves_and_creates_the_folder_on_linux(string? argument, string? xdgDataHome, string expected)
    {
        // Null and empty values pass through as they are, to test an unset and an empty variable;
        // other values become absolute paths in the temporary folder.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = _dir.File("home"),
            ["XDG_DATA_HOME"] = xdgDataHome == null || xdgDataHome == "" ? xdgDataHome : _dir.File(xdgDataHome),
        };

        var path = DataDirectory.Resolve(argument == "given" ? _dir.File(argument) : argument, environment.GetValueOrDefault, isLinux: true);

        Assert.Equal(_dir.File(expected), path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_relative_data_home_is_ignored_and_a_relative_argument_made_absolute()
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = _dir.File("home"), ["XDG_DATA_HOME"] = "relative/share" };

        Assert.Equal(_dir.File("home/.local/share/Fling"), DataDirectory.Resolve(null, environment.GetValueOrDefault, isLinux: true));
        // The relative path is built from the current directory so that it still leads into the
        // temporary folder, where cleaning up removes anything created.
        Assert.True(Path.IsPathRooted(DataDirectory.Resolve(Path.GetRelativePath(Environment.CurrentDirectory, _dir.File("rel")), environment.GetValueOrDefault, true)));
    }

    [Fact]
    public void Elsewhere_it_is_the_application_data_folder()
    {
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Fling");

        Assert.Equal(expected, DataDirectory.Resolve(null, _ => null, isLinux: false));
    }
}
