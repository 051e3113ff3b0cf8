using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>Chooses the next figure of the win celebration in the fixed rotation and starts the cards' dance.</summary>
public sealed class DanceIniter : Component, ISceneShared
{
    const string LogTag = "ZeltoLog_DanceIniter:";

    public DanceManager manager = null!;
    public DancerData? dancerData;

    public static DanceIniter? instance => SceneInstances.Find<DanceIniter>();

    /// <summary>
    /// Starts the figure from the foundation rects of diamonds, hearts, clubs and spades; answers false, starting
    /// nothing, when the figure fails its check (the reason is in <see cref="DancerData.InvalidReason"/>).
    /// </summary>
    public bool Show(SceneObject diamondRT, SceneObject heartRT, SceneObject clubRT, SceneObject spadeRT, Action? callback)
    {
        dancerData = GetNextDanceTrack();
        if (!dancerData.Init())
        {
            Log.Warning(LogTag + "figure not danced: " + dancerData.InvalidReason);
            return false;
        }
        manager.Init([diamondRT, heartRT, clubRT, spadeRT], dancerData);
        manager.Run(callback);
        return true;
    }

    public void Hide() => manager.DanceStop();

    /// <summary>The figure the counter points at; the counter moves on and is stored, whether the figure dances or not.</summary>
    public DancerData GetNextDanceTrack()
    {
        var settings = GameSettings.Instance;
        int figure = settings.danceCurrentCounter;
        var data = Figure(figure, AnimationSettings.Instance);
        Log.Info(LogTag + "figure " + figure.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + DanceFigures.Title(figure));
        settings.danceCurrentCounter++;
        // Also a stored counter from a build with more figures comes back into the rotation.
        if (settings.danceCurrentCounter >= settings.danceTotalCounter) settings.danceCurrentCounter = 0;
        PlayerPrefAPI.Set();
        return data;
    }

    /// <summary>The tracks of one figure from the asset; a figure outside the table has none.</summary>
    public static DancerData Figure(int figure, AnimationSettings? tracks)
    {
        var data = new DancerData();
        if (figure < 0 || figure >= DanceFigures.All.Length) return data;
        foreach (var part in DanceFigures.All[figure])
            data.Add(tracks?.Track(part.Name) ?? [], part.Cards, part.Lap);
        return data;
    }
}
