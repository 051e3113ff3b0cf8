using System.Numerics;
using Ovelle.Game.Settings;
using Ovelle.Platform.Serialization;

namespace DanceMaker;

/// <summary>Checks the tracks and writes them as the animation settings asset.</summary>
internal static class TrackAsset
{
    public static int Write(string path)
    {
        var tracks = Tracks.All();
        var names = AnimationSettings.TrackNames.ToList();
        var missing = names.Except(tracks.Keys).ToList();
        var unknown = tracks.Keys.Except(names).ToList();
        if (missing.Count > 0 || unknown.Count > 0)
        {
            Console.Error.WriteLine($"tracks missing: {string.Join(", ", missing)}; not in the asset: {string.Join(", ", unknown)}");
            return 1;
        }
        var asset = new AnimationSettings();
        foreach (var name in names)
        {
            var points = tracks[name].Select(p => new Vector2(Round(p.X), Round(p.Y))).ToArray();
            if (points.Any(p => p.X is < 0 or > 1 || p.Y is < 0 or > 1))
            {
                Console.Error.WriteLine($"{name} leaves the dance area");
                return 1;
            }
            asset.SetTrack(name, points);
        }
        // One track a line, so a change to a shape reads as a change to its line.
        var lines = names.Select(n => $"  \"{n}\": [" + string.Join(", ", asset.Track(n).Select(Point)) + "]");
        string json = "{\n" + string.Join(",\n", lines) + "\n}\n";
        // What the game reads back must be what was written.
        var back = JsonRecord.FromJson<AnimationSettings>(json);
        if (names.Any(n => !back.Track(n).SequenceEqual(asset.Track(n))))
        {
            Console.Error.WriteLine("the written asset does not read back the same");
            return 1;
        }
        File.WriteAllText(path, json);
        Console.WriteLine($"{names.Count} tracks written to {path}");
        return 0;
    }

    static string Point(Vector2 p) => FormattableString.Invariant($"{{\"X\": {p.X}, \"Y\": {p.Y}}}");

    static float Round(float v) => MathF.Round(v, 4);
}
