/*
 * Checks the command-line parser from both sides. One test passes a single argument list using
 * many options and compares the parsed values; the other feeds rows of bad input and expects a
 * refusal whose message names the culprit.
 */
using Fling.Engine.Diagnostics;

namespace Fling.App.Tests;

public sealed class AppOptionsTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        var ok = AppOptions.TryParse(
            new[]
            {
                "--headless", "--frames", "30", "--data-dir", "/tmp/d", "--seed", "-4", "--log-level", "warning",
                "--service", "KestoAds=https://a.example", "--service", "Account=https://b.example", "--max-fps", "0",
            },
            out var options, out _);
        Assert.True(ok);
        Assert.True(options.Headless);
        Assert.Equal(30, options.Frames);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal(-4, options.Seed);
        Assert.Equal(LogLevel.Warning, options.LogLevel);
        // A repeated --service adds to the list, and the order given is kept.
        Assert.Equal(new[] { "KestoAds=https://a.example", "Account=https://b.example" }, options.Services);
        // Zero is a valid --max-fps, while the rows below refuse -1 and 1001.
        Assert.Equal(0, options.MaxFps);
    }

    [Theory]
    [InlineData("--frames", "--frames needs")]
    [InlineData("--frames|0", "--frames needs")]
    [InlineData("--frames|ten", "--frames needs")]
    [InlineData("--seed|1.5", "--seed needs")]
    [InlineData("--data-dir", "--data-dir needs")]
    [InlineData("--log-level|verbose", "--log-level needs")]
    [InlineData("--headless|frames", "unknown argument \"frames\"")]
    [InlineData("--service", "--service needs")]
    [InlineData("--max-fps|-1", "--max-fps needs")]
    [InlineData("--max-fps|1001", "--max-fps needs")]
    public void Bad_arguments_are_refused_with_a_message(string args, string message)
    {
        // Each row packs its arguments into one string: "--frames|ten" splits into an option and
        // its value, while "--frames" alone leaves the value missing.
        Assert.False(AppOptions.TryParse(args.Split('|'), out _, out var error));
        Assert.Contains(message, error);
    }
}
