using System.Globalization;
using System.Numerics;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The background chooser: some backgrounds are locked until a rewarded advert has been watched, then stay unlocked.</summary>
public sealed class PlayBackgroundScreen : ThemeChooser
{
    public const string Title = "BACKGROUNDS";
    public const string AdPlacement = "BackgroundOnTheme";
    public const string ClickLog = "ZeltoEventLog:BackgroundImageClick ID:";
    public const string ChooseEvent = "BackGround_Image_Choose";
    public const string ChooseParameter = "BackGroundName";
    public static readonly Vector2 TileSize = new(240, 135);

    /// <summary>The unlock flags of the art settings themselves, so an unlock is what gets stored.</summary>
    public bool[] SpriteIsNeedAD => ImageSettings.Instance.background_isAD;

    /// <summary>The upright pictures, which the board shows in an upright window.</summary>
    public string[] sourceSprite => ImageSettings.Instance.backgroundPortrait;

    public static SceneObject Build(SceneObject parent, string name) => Build<PlayBackgroundScreen>(parent, name, Title, TileSize, 2, ImageSettings.Instance.background.Length);

    // The lying pictures fit the lying tiles; the upright ones differ only in their cut.
    protected override string[] Pictures() => ImageSettings.Instance.background;

    protected override int Current => Settings.visualPlayBackgroundSet;

    protected override void OnTilesMade()
    {
        for (int i = 0; i < panelControl.Length; i++) panelControl[i].SetADActive(NeedsAd(i));
    }

    bool NeedsAd(int i) => i < SpriteIsNeedAD.Length && SpriteIsNeedAD[i];

    public override void GeneralClick(int spriteIndex)
    {
        TryToPlaySound();
        if (NeedsAd(spriteIndex))
            ADManager.ADPlayRewarded(AdPlacement, () =>
            {
                Choose(spriteIndex);
                SpriteIsNeedAD[spriteIndex] = false;
                panelControl[spriteIndex].SetADActive(false);
                // An unlock was paid for with an advert: kept at once, not only when the window is left.
                PlayerPrefAPI.Set();
            });
        else Choose(spriteIndex);
        // Reported whether or not the advert later succeeds.
        Analytics.EventReport(ChooseEvent, ChooseParameter, Path.GetFileName(Pictures()[spriteIndex]));
    }

    void Choose(int i)
    {
        Mark(i);
        Settings.visualPlayBackgroundSet = i;
        Log.Info(ClickLog + i.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnBack()
    {
        PlayerPrefAPI.Set();
        PopUpManager.Instance.Close();
    }
}
