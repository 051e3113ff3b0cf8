using System.Runtime.CompilerServices;
using Ovelle.Platform.Logging;

namespace DealMaker.Tests;

/// <summary>Every replayed engine move writes a log line; thousands of replays would bury the test output.</summary>
internal static class QuietLog
{
    [ModuleInitializer]
    internal static void Init() => StdErrSink.Enabled = false;
}
