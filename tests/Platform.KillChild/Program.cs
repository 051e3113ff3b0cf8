using Ovelle.Platform.KillChild;
using Ovelle.Platform.Storage;

// Rewrites the preference store in FOLDER in a tight loop until it is killed. Every version sets all keys to that
// version, so a file that mixes versions, misses keys or does not parse shows that a flush was torn.
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: Ovelle.Platform.KillChild FOLDER [KEY_COUNT]");
    return 2;
}

int keyCount = args.Length == 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : KillChildFormat.DefaultKeyCount;
var store = new FilePreferenceStore(args[0]);
if (store.MovedAsidePath != null)
{
    Console.Error.WriteLine($"found a torn preferences file, moved to {store.MovedAsidePath}");
    return 3;
}

// Carry on from the last complete version, so the test can check versions never go backwards across kills.
int version = store.GetInt(KillChildFormat.VersionKey);
Console.WriteLine(KillChildFormat.ReadyLine);
Console.Out.Flush();

while (true)
{
    version++;
    for (int i = 0; i < keyCount; i++) store.SetString(KillChildFormat.Key(i), KillChildFormat.Value(version));
    store.SetInt(KillChildFormat.VersionKey, version);
    store.SetFloat(KillChildFormat.VersionFloatKey, version);
    store.Flush();
}
