/*
 * Checks which links `Application.OpenUrl` hands on and how `DataFolder.Resolve` picks a folder.
 * The link tests start a `HeadlessRunner` and look at what reached `Runtime.App.OpenedUrls`. The
 * folder test needs no runtime, because the option and the variable lookup are passed in as
 * arguments.
 */
using HuntingStand.Engine.Testing;
using HuntingStand.Engine.Platform;

namespace HuntingStand.Engine.Tests.Platform;

public sealed class ApplicationTests
{
    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("http://example.org", true)]
    [InlineData("market://details?id=com.example.hunt", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a b\n--flag", false)]
    [InlineData("not a url", false)]
    public void Only_web_and_store_links_are_opened(string url, bool opened)
    {
        using var runner = new HeadlessRunner();
        Assert.Equal(opened, Application.OpenUrl(url));
        Assert.Equal(opened ? [url] : [], runner.Runtime.App.OpenedUrls); // handed on exactly as written
    }

    [Fact]
    public void A_link_past_the_length_cap_is_refused_and_not_logged_whole()
    {
        using var runner = new HeadlessRunner();
        const string start = "https://example.org/";
        // The fixed start counts towards the cap, so this link has exactly `MaxUrlLength`
        // characters and must still be accepted.
        var longest = start + new string('a', Application.MaxUrlLength - start.Length);
        var huge = start + new string('a', 10 * 1024 * 1024);

        Assert.True(Application.OpenUrl(longest));
        Assert.False(Application.OpenUrl(huge));

        Assert.Equal([longest], runner.Runtime.App.OpenedUrls);
        // The limit covers the whole message, so a refused link of over 10 million characters must
        // be cut short before it is logged.
        Assert.All(runner.LogSink.Entries, e => Assert.True(e.Message.Length < 2 * Application.MaxUrlLength));
    }

    [Theory]
    [InlineData("/env/dir", "/cli/dir", null, "/env/dir")]
    [InlineData(null, "/cli/dir", null, "/cli/dir")]
    [InlineData(null, null, "/xdg", "/xdg/HuntingStand")]
    [InlineData("", null, null, "/home/player/.local/share/HuntingStand")]
    public void Data_folder_prefers_variable_then_option_then_per_user_folder(string? variable, string? option, string? xdg, string expected)
    {
        // The expected paths follow the XDG and HOME rules, so on Windows and macOS the test
        // returns without checking anything.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return;
        }
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = "/home/player",
        };
        // A name that is not in the dictionary gives null, just like an unset variable.
        Assert.Equal(expected, DataFolder.Resolve(option, name => environment.GetValueOrDefault(name)));
    }
}
