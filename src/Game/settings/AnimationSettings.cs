/*
 * Holds the corner points that the win celebration's tracks are made of, one public list per
 * track. Nothing here lists the track names: the other part of the class finds the fields by
 * reflection and uses each field's name as its key, so the declarations below are themselves the
 * table behind Track, SetTrack and TrackNames. Callers reach the run's copy through Instance,
 * which needs a current registry and keeps its result there, a missing asset included, so they
 * must be ready for null.
 */
using System.Numerics;
using Ovelle.Platform.Core;

namespace Ovelle.Game.Settings;

/// <summary>The tracks of the win celebration, 81 named lists of points, loaded from the "AnimationSettings" asset.</summary>
public sealed partial class AnimationSettings
{
    /// <summary>
    /// Instance loads by this name, and a missing asset gives null without an error, so a mismatch
    /// with the shipped asset would show only as absent tracks.
    /// </summary>
    public const string ResourceName = "AnimationSettings";

    /// <summary>The run's tracks, loaded on first use, or null when the asset is not shipped (that is no error).</summary>
    public static AnimationSettings? Instance =>
        Registry.Current.GetOrCreate(() => new Slot(SettingsAssets.TryLoad<AnimationSettings>(ResourceName))).Value;

    /// <summary>
    /// To count as a track, a field must stay a public instance field of exactly this type; a
    /// property or an array would drop out. Lookup is case-sensitive: Track("TriangleUp") returns
    /// this very list, not a copy, while Track("triangleup") returns an empty one and
    /// SetTrack("triangleup") throws.
    /// </summary>
    public List<Vector2> TriangleUp = new();
    public List<Vector2> TriangleDown = new();
    public List<Vector2> LeftArrow = new();
    public List<Vector2> RightArrow = new();
    /// <summary>
    /// The spelling is part of the key: after a rename, Track("CenterCircl") would quietly return
    /// no points.
    /// </summary>
    public List<Vector2> CenterCircl = new();
    public List<Vector2> Perimetre = new();
    public List<Vector2> Star = new();
    /// <summary>
    /// TrackNames follows declaration order, so Star comes between Perimetre and this one.
    /// </summary>
    public List<Vector2> Perimetre2 = new();
    public List<Vector2> Perimetre3 = new();
    public List<Vector2> Perimetre4 = new();
    public List<Vector2> PerTraingles1 = new();
    public List<Vector2> PerTraingles2 = new();
    public List<Vector2> PerTraingles3 = new();
    public List<Vector2> PerTraingles4 = new();
    public List<Vector2> ScheduleTraingles1 = new();
    public List<Vector2> ScheduleTraingles2 = new();
    public List<Vector2> ScheduleTraingles3 = new();
    public List<Vector2> ScheduleTraingles4 = new();
    public List<Vector2> ScheduleUp = new();
    public List<Vector2> ScheduleDown = new();
    public List<Vector2> OECDCircl = new();
    public List<Vector2> OECDArrow1 = new();
    public List<Vector2> OECDArrow2 = new();
    public List<Vector2> VerLine = new();
    public List<Vector2> HorLine = new();
    public List<Vector2> MountUp = new();
    public List<Vector2> MountDown = new();
    public List<Vector2> Fountain = new();
    public List<Vector2> MalteseCross1 = new();
    public List<Vector2> MalteseCross2 = new();
    public List<Vector2> MalteseCross3 = new();
    public List<Vector2> MalteseCross4 = new();
    public List<Vector2> BigMalCross1 = new();
    public List<Vector2> BigMalCross2 = new();
    public List<Vector2> BigMalCross3 = new();
    public List<Vector2> BigMalCross4 = new();
    /// <summary>
    /// The stem changes along with the number in this group, so its keys cannot be built by
    /// counting up from one stem.
    /// </summary>
    public List<Vector2> CirclVerHor1 = new();
    public List<Vector2> CirclVer2 = new();
    public List<Vector2> CirclHor3 = new();
    public List<Vector2> LiliyaLeft1 = new();
    public List<Vector2> LiliyaRight2 = new();
    public List<Vector2> LiliyaCentr3 = new();
    public List<Vector2> LiliyaHor4 = new();
    public List<Vector2> CirclLines1 = new();
    public List<Vector2> CirclLines2 = new();
    public List<Vector2> CirclLines3 = new();
    public List<Vector2> CirclLines4 = new();
    public List<Vector2> CirclLines5 = new();
    public List<Vector2> CirclLines6 = new();
    public List<Vector2> CirclLines7 = new();
    public List<Vector2> CirclLines8 = new();
    public List<Vector2> CirclLines9 = new();
    public List<Vector2> Atom1 = new();
    public List<Vector2> Atom2 = new();
    public List<Vector2> Atom3 = new();
    public List<Vector2> Atom4 = new();
    public List<Vector2> Triquctrum1 = new();
    public List<Vector2> Triquctrum2 = new();
    public List<Vector2> Triquctrum3 = new();
    public List<Vector2> Triquctrum4 = new();
    public List<Vector2> Circulation = new();
    public List<Vector2> FourSquare1 = new();
    public List<Vector2> FourSquare2 = new();
    public List<Vector2> FourSquare3 = new();
    public List<Vector2> FourSquare4 = new();
    public List<Vector2> QuadroStar1 = new();
    public List<Vector2> QuadroStar2 = new();
    public List<Vector2> QuadroStar3 = new();
    public List<Vector2> Labirint1 = new();
    public List<Vector2> Labirint2 = new();
    public List<Vector2> Magendovid1 = new();
    public List<Vector2> Magendovid2 = new();
    public List<Vector2> Hurt1 = new();
    public List<Vector2> Hurt2 = new();
    public List<Vector2> Peak1 = new();
    public List<Vector2> Peak2 = new();
    public List<Vector2> Cross1 = new();
    public List<Vector2> Cross2 = new();
    public List<Vector2> Cross3 = new();
    public List<Vector2> Cross4 = new();
    /// <summary>
    /// SetTrack puts a new list in the field, so a list fetched earlier keeps the old points.
    /// </summary>
    public List<Vector2> ThreeCross = new();

    // The registry holds objects only; the slot remembers "no asset" so it is looked up once per run.
    sealed record Slot(AnimationSettings? Value);
}
