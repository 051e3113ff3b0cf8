using Ovelle.Game.Screens;
using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>A developer aid: flies one figure of the win celebration as soon as the first deal has settled, again and again.</summary>
public sealed class DanceOnStart : Component
{
    public int figure;
    bool dancing;

    protected override void Update(float deltaTime)
    {
        if (dancing || !StageBuilder.IsSettled(Scene)) return;
        dancing = true;
        HUDController.instance.VisibleLayout(false);
        GameSettings.Instance.danceCurrentCounter = figure;
        Log.Info("ZeltoDevLog:dance started at frame " + Scene.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SolitaireStageViewHelperClass.instance.ShowDance(() => dancing = false);
    }
}
