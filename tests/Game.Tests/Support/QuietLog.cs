using System.Runtime.CompilerServices;
using Ovelle.Platform.Logging;

namespace Game.Tests.Support;

/// <summary>Every engine move writes a log line; replayed games would bury the test output under them.</summary>
internal static class QuietLog
{
    [ModuleInitializer]
    internal static void Init() => StdErrSink.Enabled = false;
}
