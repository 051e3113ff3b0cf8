using System.Globalization;

namespace Game.Tests.Support;

/// <summary>Runs a piece of a test under a device culture, restoring the thread's own afterwards.</summary>
internal static class Culture
{
    /// <summary>Swedish writes its minus sign as U+2212, so culture-bound number text shows up at once.</summary>
    public const string UnicodeMinus = "sv-SE";

    public static T Under<T>(string name, Func<T> body)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(name);
        try { return body(); }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
