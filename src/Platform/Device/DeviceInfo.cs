using System.Text;
using Ovelle.Platform.Core;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Storage;

namespace Ovelle.Platform.Device;

/// <summary>The device's unique identifier for this install, behind the registry so tests can fix it.</summary>
public sealed class DeviceInfo
{
    public const string FileName = "device-id";
    const int MaxLength = 128;

    public DeviceInfo(string uniqueIdentifier)
    {
        ArgumentException.ThrowIfNullOrEmpty(uniqueIdentifier);
        UniqueIdentifier = uniqueIdentifier;
    }

    public string UniqueIdentifier { get; }

    /// <summary>The registered device info, or the one kept in the registered <see cref="GamePaths"/>' data folder.</summary>
    public static DeviceInfo Current =>
        Registry.Current.GetOrCreate(() => LoadOrCreate(Registry.Current.Get<GamePaths>().DataFolder));

    /// <summary>
    /// The identifier kept in <c>device-id</c> of the data folder, made from a new random GUID the first time.
    /// A random id rather than a hash of /etc/machine-id: it says nothing about the machine, works on every
    /// system, and each data folder (a --data-dir profile, a test) is its own install.
    /// </summary>
    public static DeviceInfo LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (IsUsable(stored)) return new DeviceInfo(stored);
                Log.Warning($"ZeltoLog_DeviceInfo:{path} holds no usable identifier; making a new one");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ZeltoLog_DeviceInfo:Cannot read {path}: {e.Message}");
        }

        var made = new DeviceInfo(Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dataFolder);
            var temp = path + ".tmp";
            File.WriteAllText(temp, made.UniqueIdentifier + "\n", new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ZeltoLog_DeviceInfo:Cannot keep the identifier in {path}: {e.Message}; it lasts this run only");
        }
        return made;
    }

    static bool IsUsable(string id) =>
        id.Length is > 0 and <= MaxLength && id.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');
}
