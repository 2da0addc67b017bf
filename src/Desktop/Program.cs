using HuntingStand.Desktop.Host;

namespace HuntingStand.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        return new GameHost(options, startup).Run();
    }
}
