namespace Ovelle.Desktop.Hosting;

/// <summary>Process exit codes, so scripts can tell a bad flag from a missing screen.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int Usage = 2;
    public const int NoDisplay = 3;
    public const int NoDataFolder = 4;
}
