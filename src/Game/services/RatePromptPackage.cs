using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

/// <summary>The platform's own rate prompt, asked for at the end of loading. A desktop has none, so the request is only logged.</summary>
public static class RatePromptPackage
{

    public static void RequestReview() => Log.Info("ZeltoLogRate platform review prompt asked for; the desktop has none");
}
