using System.Numerics;
using System.Reflection;

namespace Ovelle.Game.Settings;

public sealed partial class AnimationSettings
{
    static readonly Dictionary<string, FieldInfo> TrackFields = typeof(AnimationSettings)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(List<Vector2>))
        .OrderBy(f => f.MetadataToken)
        .ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>The names of the tracks, in the asset's order.</summary>
    public static IEnumerable<string> TrackNames => TrackFields.Keys;

    /// <summary>The corner points of the named track; an unknown name has none.</summary>
    public IReadOnlyList<Vector2> Track(string name) =>
        TrackFields.TryGetValue(name, out var f) ? (List<Vector2>)f.GetValue(this)! : [];

    /// <summary>Replaces the corner points of the named track (the track generator and tests).</summary>
    public void SetTrack(string name, IEnumerable<Vector2> points) => TrackFields[name].SetValue(this, points.ToList());
}
