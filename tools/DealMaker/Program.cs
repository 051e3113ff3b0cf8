using System.CommandLine;
using DealMaker.Commands;
using Ovelle.Platform.Logging;

namespace DealMaker;

/// <summary>The deal-list maker: make, verify, research and bench.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The engine logs every move it replays; the verifier replays hundreds of thousands.
        StdErrSink.Enabled = false;
        // Logs of long runs are read later; eighty columns would wrap the tables past reading.
        if (Console.IsOutputRedirected) Spectre.Console.AnsiConsole.Profile.Width = 160;
        var root = new RootCommand("Makes and checks the game's deal lists with a solver of its own")
        {
            MakeCommand.Create(),
            VerifyCommand.Create(),
            ResearchCommand.Create(),
            BenchCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
