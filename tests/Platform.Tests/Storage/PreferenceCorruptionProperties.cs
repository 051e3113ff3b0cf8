using CsCheck;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Storage;
using Xunit.Abstractions;

namespace Ovelle.Platform.Tests.Storage;

/// <summary>Real saved files with random bytes replaced, inserted or deleted: the store opens every one of them.</summary>
public sealed class PreferenceCorruptionProperties(ITestOutputHelper output)
{
    const string Folder = "/data/ovelle";
    const string FilePath = Folder + "/prefs.json";

    /// <summary>Cases per run; OVELLE_CORRUPTIONS asks for more (the figure in the notes comes from 100 000).</summary>
    static long Cases => long.TryParse(Environment.GetEnvironmentVariable("OVELLE_CORRUPTIONS"), out var n) && n > 0 ? n : 3000;

    enum Edit { Replace, Insert, Delete }

    static readonly Gen<(Edit Kind, double At, byte Value)> OneEdit =
        Gen.Select(Gen.Enum<Edit>(), Gen.Double[0, 1], Gen.Byte);

    static byte[] Apply(byte[] original, (Edit Kind, double At, byte Value)[] edits)
    {
        var bytes = original.ToList();
        foreach (var (kind, at, value) in edits)
        {
            int i = (int)(at * bytes.Count);
            switch (kind)
            {
                case Edit.Replace when bytes.Count > 0: bytes[Math.Min(i, bytes.Count - 1)] = value; break;
                case Edit.Insert: bytes.Insert(i, value); break;
                case Edit.Delete when bytes.Count > 0: bytes.RemoveAt(Math.Min(i, bytes.Count - 1)); break;
            }
        }
        return bytes.ToArray();
    }

    [Fact]
    public void No_corruption_of_a_real_file_escapes_the_store_and_every_damaged_one_is_kept_as_found()
    {
        var real = FilePreferenceStoreDamageTests.RealFile();
        int damaged = 0, clean = 0;
        bool wasEnabled = StdErrSink.Enabled;
        StdErrSink.Enabled = false;
        try
        {
            Gen.Select(OneEdit.Array[1, 8], Gen.Bool).Sample((edits, keepRest) =>
            {
                var bytes = Apply(real, edits);
                var files = new MemoryFiles { [FilePath] = bytes };
                var store = new FilePreferenceStore(Folder, files: files);

                bool hurt = store.KeptAsidePath != null;
                if (hurt)
                {
                    Assert.Equal(bytes, files[store.KeptAsidePath!]);
                    Assert.True(store.MovedAsidePath != null || store.DamagedKeys.Count > 0);
                    Interlocked.Increment(ref damaged);
                }
                else
                {
                    Assert.Empty(store.DamagedKeys);
                    Interlocked.Increment(ref clean);
                }

                // Whatever was read is written and read back the same, with nothing more to complain about.
                if (keepRest) store.SetString("after", "damage");
                store.Flush();
                var again = new FilePreferenceStore(Folder, files: files);
                Assert.Null(again.KeptAsidePath);
                Assert.Equal(store.Count, again.Count);
                Assert.Equal(SaveCondition.Saving, again.SaveState.Condition);
            }, iter: Cases);
        }
        finally
        {
            StdErrSink.Enabled = wasEnabled;
        }
        output.WriteLine($"{Cases} corruptions: {damaged} kept aside as damaged, {clean} still read clean, 0 exceptions");
        Assert.True(damaged > Cases / 2, "hardly any corruption was noticed, so the cases tested little");
    }
}
