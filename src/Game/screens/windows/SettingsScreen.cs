using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>
/// The settings window: the option switches, the orientation, draw-count and scoring choices, the reset of the
/// cumulative score, and the doors to the three theme choosers, the rules and the statistics.
/// </summary>
public sealed partial class SettingsScreen : Component, ILayoutGroup
{
    public SwitchScript viewScoreTimeSwitch = null!;
    public SwitchScript soundSwitch = null!;
    public SwitchScript handSwitch = null!;
    public SwitchScript effectsSwitch = null!;
    public SwitchScript autoCompleteSwitch = null!;
    public SwitchScript playAutoHintSwitch = null!;
    public SwitchScript playAutoTapMoveSwitch = null!;

    /// <summary>One mark per orientation choice: portrait, landscape, automatic.</summary>
    public SceneObject[] orientationObj = [];

    /// <summary>One cover per draw count: draw one, draw three.</summary>
    public SceneObject[] suitCardObjs = [];

    /// <summary>One cover per scoring: standard, Vegas, cumulative Vegas.</summary>
    public SceneObject[] scroingObjs = [];

    public SwitchScript CongratsScreenSwitch = null!;
    public Image visualPlayBackgroundImage = null!;
    public Image visualCardBackImage = null!;
    public Image visualCardFaceImage = null!;
    public LayoutElement layoutElementPlay = null!;
    public SceneObject resetScore = null!;

    /// <summary>The scoring when the window was last opened: 0 standard, 1 Vegas, 2 cumulative Vegas.</summary>
    public int prevScoringMode;

    bool built, opened;

    static GameSettings Settings => GameSettings.Instance;

    protected override void OnEnable()
    {
        // Building wakes the component before its parts exist; only a shown window reads the flags.
        if (!built) return;
        if (Settings.isSoundSet) _ = Sound.Instance;
        InitSettings();
        opened = true;
    }

    protected override void OnDisable()
    {
        if (!opened) return;
        opened = false;
        // However the window went (its Back button, Escape, or "GAME MODE CHANGED"), the choices take effect and are kept.
        UpdateView();
    }

    /// <summary>Shows every flag as it stands and remembers the scoring the player may return to.</summary>
    public void InitSettings()
    {
        soundSwitch.Init(Settings.isSoundSet);
        playAutoTapMoveSwitch.Init(Settings.isAutoTapMoveSet);
        playAutoHintSwitch.Init(Settings.isAutoHintSet);
        autoCompleteSwitch.Init(Settings.isAutoCompleteSet);
        handSwitch.Init(Settings.isHandSet);
        effectsSwitch.Init(Settings.isEffectSet);
        viewScoreTimeSwitch.Init(Settings.isMoveTimeSet);
        CongratsScreenSwitch.Init(Settings.isCongratsScreenSet);
        UpdateOrientationMarks();
        UpdateSuitCovers();
        UpdateScoringCovers();
        // Read at every opening, so a later Cancel returns to the scoring the player had when they came in.
        prevScoringMode = Settings.isCumulativeVegasSet ? 2 : Settings.isVegasSet ? 1 : 0;
        InitVisualStyle();
    }

    void UpdateOrientationMarks()
    {
        int shown = Settings.orientationType switch
        {
            OrientationType.Portrait => 0,
            OrientationType.LandSpace => 1,
            _ => 2,
        };
        for (int i = 0; i < orientationObj.Length; i++) orientationObj[i].SetActive(i == shown);
    }

    void UpdateSuitCovers()
    {
        foreach (var c in suitCardObjs) c.SetActive(true);
        suitCardObjs[Settings.isOneCardSet ? 0 : 1].SetActive(false);
    }

    void UpdateScoringCovers()
    {
        foreach (var c in scroingObjs) c.SetActive(true);
        if (Settings.isStandardSet) scroingObjs[0].SetActive(false);
        if (Settings.isVegasSet) scroingObjs[1].SetActive(false);
        if (Settings.isCumulativeVegasSet) scroingObjs[2].SetActive(false);
        bool cumulative = Settings.isCumulativeVegasSet;
        layoutElementPlay.MinHeight = cumulative ? 600 : 450;
        resetScore.SetActive(cumulative);
    }

    /// <summary>The three thumbnails show the current background, card back and card face.</summary>
    public void InitVisualStyle()
    {
        var images = ImageSettings.Instance;
        visualPlayBackgroundImage.Sprite = Pick(images.background, Settings.visualPlayBackgroundSet);
        visualCardBackImage.Sprite = Pick(images.cardbackHiResolurion, Settings.visualCardBacksSet);
        visualCardFaceImage.Sprite = Pick(images.cardFacesIcon, Settings.visualCardFacesSet);
    }

    static string? Pick(string[] list, int i) => list.Length == 0 ? null : list[i >= 0 && i < list.Length ? i : 0];

    /// <summary>Nothing with sound off; otherwise the rising sound for on and the falling one for off.</summary>
    public static void TryToPlaySound(bool value)
    {
        if (!Settings.isSoundSet) return;
        if (value) Sound.Instance.Up();
        else Sound.Instance.Down();
    }
}
