/*
 * Parses the arguments first, so a malformed command line or a help request ends here without a
 * GameHost being built.
 */
using HuntingStand.Desktop.Host;
using HuntingStand.Desktop.Rendering;

namespace HuntingStand.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args);

    /// <summary>The game from its command line; <paramref name="sceneRenderer"/> replaces the 3D renderer (a comparison program's).</summary>
    public static int Run(string[] args, Func<SceneRenderer>? sceneRenderer = null)
    {
        // Runs before parsing, so the first phase GameHost marks includes that time.
        var startup = StartupTimeline.Begin();
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            // GameHost also returns 2 for an unknown scene or unreadable script, and 1 for no
            // display.
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        return new GameHost(options, startup, sceneRenderer).Run();
    }
}
