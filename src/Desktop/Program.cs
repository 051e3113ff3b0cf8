/*
 * Runs startup as a chain of early exits: the flags are parsed, the display is probed, the data
 * services are opened and only then is the host built and run. Each failure prints to stderr and
 * returns its own exit code. The probe comes before the services, so a run without a display never
 * opens the data folder.
 */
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

        HostServices services;
        try { services = HostServices.Open(parsed.Options.ToGameOptions()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot use the data folder: {e.Message} (choose another with --data-dir DIR)");
            return ExitCodes.NoDataFolder;
        }
        using var _ = services;
        // Using locals are disposed in reverse order, so the host goes before the services its
        // BeforeExit callback flushes.
        using var host = new DesktopHost(parsed.Options, services) { BeforeExit = services.Flush };
        return host.Run();
    }
}
