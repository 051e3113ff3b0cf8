using Ovelle.Desktop.Hosting;

namespace Ovelle.Desktop;

/// <summary>Entry point: reads the flags, opens the window and plays until it closes.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        switch (parsed.Action)
        {
            case CommandAction.Help:
                Console.WriteLine(CommandLine.Usage);
                return ExitCodes.Ok;
            case CommandAction.Version:
                Console.WriteLine(CommandLine.VersionLine);
                return ExitCodes.Ok;
            case CommandAction.Error:
                Console.Error.WriteLine(parsed.Error);
                Console.Error.WriteLine("try --help");
                return ExitCodes.Usage;
        }

        if (!DisplayProbe.IsDisplayReachable())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }

        using var services = HostServices.Open(parsed.Options.ToGameOptions());
        using var host = new DesktopHost(parsed.Options, services) { BeforeExit = services.Flush };
        return host.Run();
    }
}
