using System.Numerics;

namespace Ovelle.Game.Board;

/// <summary>One figure of the win celebration: its closed tracks, how many cards run on each, and each track's lap clock.</summary>
public sealed class DancerData
{
    public readonly List<Vector2[]> track = new();
    public readonly List<int> cardCount = new();
    public readonly List<float> circleTime = new();
    public float[] trackLength = [];
    public float[][] trackDeltaNode = [];
    public float[] currentTime = [];
    public bool[] isLoop = [];

    /// <summary>Why <see cref="Init"/> refused the figure, for the log; empty while it is valid.</summary>
    public string InvalidReason { get; private set; } = "";

    public int Count => track.Count;

    public bool[] IsLoop => isLoop;

    public List<Vector2[]> Track => track;

    public void Add(IEnumerable<Vector2> points, int count, float lapSeconds)
    {
        track.Add(points.ToArray());
        cardCount.Add(count);
        circleTime.Add(lapSeconds);
    }

    /// <summary>Measures every track and starts its clock; false when a track has no length, no cards or no lap time.</summary>
    public bool Init()
    {
        int n = track.Count;
        trackLength = new float[n];
        trackDeltaNode = new float[n][];
        currentTime = new float[n];
        isLoop = new bool[n];
        InvalidReason = "";
        for (int k = 0; k < n; k++)
        {
            trackDeltaNode[k] = [];
            if (cardCount[k] > 0) Measure(k);
            if (InvalidReason.Length > 0) continue;
            if (cardCount[k] <= 0) InvalidReason = $"track {k} has no cards";
            else if (trackLength[k] <= 0) InvalidReason = $"track {k} has no length";
            else if (circleTime[k] <= 0) InvalidReason = $"track {k} has no lap time";
        }
        return InvalidReason.Length == 0;
    }

    void Measure(int k)
    {
        var points = track[k];
        var sides = new float[points.Length];
        float total = 0;
        for (int i = 0; i < points.Length; i++)
        {
            sides[i] = Vector2.Distance(points[i], points[(i + 1) % points.Length]);
            total += sides[i];
        }
        trackDeltaNode[k] = sides;
        trackLength[k] = total;
    }

    public int CardCount(int k) => cardCount[k];

    public float CircleTime(int k) => circleTime[k];

    public float TrackLength(int k) => trackLength[k];

    public float[] TrackDeltaNode(int k) => trackDeltaNode[k];

    /// <summary>The point a share <paramref name="normalize"/> (0..1) of the way round the closed track.</summary>
    public Vector2 CalculatePosition(int k, float normalize)
    {
        var points = track[k];
        var sides = trackDeltaNode[k];
        float wanted = normalize * trackLength[k];
        float covered = 0;
        for (int i = 0; i < sides.Length; i++)
        {
            float before = covered;
            covered += sides[i];
            if (covered < wanted) continue;
            float t = sides[i] <= 0 ? 0 : Math.Clamp((wanted - before) / sides[i], 0, 1);
            return Vector2.Lerp(points[i], points[(i + 1) % points.Length], t);
        }
        return Vector2.Zero;
    }

    /// <summary>Where the track's cards stand at lap share <paramref name="normalize"/>: entry 0 leads, each next one trails by 1/n of the loop.</summary>
    public Vector2[] GetTrackPivots(int k, float normalize)
    {
        int n = cardCount[k];
        var pivots = new Vector2[n];
        float s = normalize;
        for (int i = 0; i < n; i++)
        {
            pivots[i] = CalculatePosition(k, s);
            s += 1f / n;
            if (s > 1) s -= 1;
        }
        RevertPivots(pivots);
        return pivots;
    }

    public static void RevertPivots(Vector2[] pivots) => Array.Reverse(pivots);

    /// <summary>Runs the track's lap clock on; a lap passed marks the track as looped.</summary>
    public void AddTimeToCircle(int k, float time)
    {
        currentTime[k] += time;
        float lap = circleTime[k];
        if (currentTime[k] <= lap || lap <= 0) return;
        currentTime[k] -= MathF.Floor(currentTime[k] / lap) * lap;
        isLoop[k] = true;
    }

    public float NormalizeCircleTime(int k) => circleTime[k] <= 0 ? 0 : currentTime[k] / circleTime[k];

    /// <summary>The first celebration card of track <paramref name="k"/>: the cards of the tracks before it come first.</summary>
    public int FirstCard(int k)
    {
        int first = 0;
        for (int i = 0; i < k; i++) first += cardCount[i];
        return first;
    }
}
