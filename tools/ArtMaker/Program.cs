/*
 * Resolves a root folder, then draws the pictures and synthesises the clips into its assets
 * folder, unless an option leaves one half out. Pictures go through Save and clips through
 * Wav.Write, and each file is reported on the console once written. The exit code is 2 when no
 * root is found and 0 when the run completes.
 */
using ArtMaker.Art;
using ArtMaker.Audio;
using ArtMaker.Raster;

namespace ArtMaker;

/// <summary>Makes every card picture and sound clip of the game from code, into the repository's assets folder.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The first argument without a leading "--" is the root, wherever it stands among the
        // options; the search upward runs only if there is none.
        var root = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? FindRepositoryRoot();
        if (root == null)
        {
            Console.Error.WriteLine("Run inside the repository or give its folder as the first argument.");
            return 2;
        }
        bool images = !args.Contains("--sounds-only"), sounds = !args.Contains("--images-only");
        Fonts.Root = root;
        var assets = Path.Combine(root, "assets");
        if (images) MakeImages(assets);
        if (sounds) MakeSounds(assets);
        return 0;
    }

    static void MakeImages(string assets)
    {
        string Cards(string path) => Path.Combine(assets, "cards", path + ".png");

        Save(FaceSets.Blank(Color4.Hex("#B4B4B4")), Cards("classic/blank"));
        Save(FaceSets.Blank(Color4.Hex("#9EAABB")), Cards("fourcolor/blank"));
        // One index picks the suit's shape, both palette colours and the file name, so these
        // tables must keep the same order.
        for (int s = 0; s < 4; s++)
        {
            Save(FaceSets.Suit(s, Palette.Classic[s]), Cards("classic/suit_" + SuitShapes.Names[s]));
            Save(FaceSets.Suit(s, Palette.FourColour[s]), Cards("fourcolor/suit_" + SuitShapes.Names[s]));
            Save(EffectSprites.BurstSuit(s, Palette.Classic[s]), Cards("effects/burst_" + SuitShapes.Names[s]));
        }
        string[] courtNames = ["jack", "queen", "king"];
        // Kept after saving because the classic icon below draws from the same canvases; the loop
        // must fill all three first.
        var courts = new Canvas[3];
        for (int k = 0; k < 3; k++)
        {
            courts[k] = CourtPictures.Make(k);
            Save(courts[k], Cards("classic/" + courtNames[k]));
        }
        Save(EffectSprites.Wand(), Cards("effects/wand"));

        var classic = new Previews.FaceLook(Palette.Classic, Palette.Classic, Fonts.SansBold, 50, true, 34, 28, 96, 24);
        var four = new Previews.FaceLook(Palette.FourColour, Palette.FourColour, Fonts.SansBold, 76, false, 44, 30, 98, 20);
        Save(Previews.Make(classic, [(3, 0), (1, 12)], k => courts[k]), Cards("classic/icon"));
        Save(Previews.Make(four, [(2, 0), (0, 9)], _ => null), Cards("fourcolor/icon"));

        foreach (var (name, make) in CardBacks.All) Save(make(), Path.Combine(assets, "cardbacks", name + ".png"));
        Save(AppIcon.Make(), Path.Combine(assets, "icon", "ovelle.png"));
    }

    static void MakeSounds(string assets)
    {
        foreach (var (name, make) in Clips.All)
        {
            var path = Path.Combine(assets, "sounds", name + ".wav");
            Wav.Write(path, make());
            Console.WriteLine($"{path} {new FileInfo(path).Length / 1024} KiB");
        }
    }

    /// <summary>
    /// The size is read back from disk, so the canvas must be saved first. Integer division rounds
    /// down: 1500 bytes print as 1 KiB.
    /// </summary>
    static void Save(Canvas canvas, string path)
    {
        canvas.Save(path);
        Console.WriteLine($"{path} {canvas.Width}x{canvas.Height} {new FileInfo(path).Length / 1024} KiB");
    }

    /// <summary>
    /// Climbs from the working directory to the first folder holding the solution file; null at the
    /// drive root makes Main stop with code 2.
    /// </summary>
    static string? FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ovelle.sln"))) return dir.FullName;
        return null;
    }
}
