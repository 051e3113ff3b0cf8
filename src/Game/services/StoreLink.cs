using System.Diagnostics;
using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;

namespace Ovelle.Game.Services;

/// <summary>Opens a web address in the player's browser.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>The desktop's opener: xdg-open with the address as its one argument, never through a shell.</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        using var _ = Process.Start(info);
    }
}

/// <summary>Checks the store link before anything opens it; a run with no opener registered opens nothing.</summary>
public static class StoreLink
{
    const string LOG_TAG = "ZeltoLogRate ";

    /// <summary>An absolute https address with a host, no user part, no spaces or control characters.</summary>
    public static bool IsSafe(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (url.StartsWith('-')) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host) && string.IsNullOrEmpty(uri.UserInfo)
            && url.StartsWith("https://", StringComparison.Ordinal);
    }

    public static bool Open(string url)
    {
        if (!IsSafe(url))
        {
            Log.Warning(LOG_TAG + "store link not opened, not an https address of the expected form: " + url);
            return false;
        }
        if (!Registry.HasCurrent || Registry.Current.Find<IUrlOpener>() is not { } opener)
        {
            Log.Info(LOG_TAG + "no opener in this run; store link not opened: " + url);
            return false;
        }
        try
        {
            opener.Open(url);
            Log.Info(LOG_TAG + "store link opened: " + url);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning(LOG_TAG + "store link could not be opened: " + e.Message);
            return false;
        }
    }
}
