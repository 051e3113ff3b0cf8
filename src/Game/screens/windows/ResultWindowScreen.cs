/*
 * Fills the result panel for a finished game and offers one locked background in exchange for a
 * rewarded advert. Init stores the data and must come before Build, which runs as a routine
 * because the best-time burst waits before it appears. Build also draws the offer at random, and
 * ClickBGImage later unlocks that same choice through NeedAdList and ImgPRNum. Meanwhile Update
 * rescales the panel when the orientation differs from the one last applied.
 */
using System.Collections;
using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Game.Layout;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Game.UI;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The result window of a normal game: score, time and moves beside the bests, the best-time burst and a background to unlock.</summary>
public sealed class ResultWindowScreen : Component
{
    public const string BackgroundPlacement = "BackgroundOnResult";
    public const string UnlockLog = "ZeltoEventLog:ResultWindowsADBackgroundImageClick ID:";
    public const float HIGH_SCORE_DELAY = 0.5f;
    public const float UPRIGHT_SCALE = 1f, LYING_SCALE = 0.7f;

    public Text currentMovesText = null!, bestMovesText = null!;
    public Text currentScoreText = null!, bestScoreText = null!;
    public Text currentTimeText = null!, bestTimeText = null!;
    public Image Img_BG = null!;
    public SceneObject Obj_BGAD = null!;
    public SceneObject buttonPref = null!;
    public SceneObject buttonsRT = null!;
    public SceneObject eff_HighScrore = null!;
    public SuitParticles highScoreParticles = null!;

    /// <summary>What the orientation scale applies to: the panel, since the window's root belongs to the slide.</summary>
    public SceneObject scaled = null!;

    public ResultTextLineData? titleData;
    public List<ResultTextLineData> listData = new();
    public List<ResultButtonData> buttonData = new();
    public bool isTitle, isList, isWin, isVertical;
    public readonly List<ResultButtonIniter> buttons = new();
    /// <summary>
    /// Indices of the backgrounds that are still locked, gathered anew by each Build.
    /// </summary>
    public int[] NeedAdList = [];
    /// <summary>
    /// A position in NeedAdList, not a background index: with NeedAdList [1, 4] and ImgPRNum 1, the
    /// offer is background 4.
    /// </summary>
    public int ImgPRNum;
    public bool isClickADing;

    static GameSettings Settings => GameSettings.Instance;

    public void Init(ResultTextLineData? title, List<ResultTextLineData> lines, bool isAwarded, List<ResultButtonData> buttonList)
    {
        titleData = title;
        listData = lines;
        buttonData = buttonList;
        isTitle = title != null;
        isList = lines.Count > 0;
        isWin = Settings.isGameWon;
        // Hides the burst of an earlier showing, so it cannot be seen before the delay has passed.
        eff_HighScrore.SetActive(false);
    }

    public IEnumerator Build()
    {
        // The lines are read by position: score, time, moves. With fewer than three, the texts
        // keep what they held.
        if (isList && listData.Count >= 3)
        {
            Fill(currentScoreText, bestScoreText, listData[0]);
            Fill(currentTimeText, bestTimeText, listData[1]);
            Fill(currentMovesText, bestMovesText, listData[2]);
        }
        // Built once: the window is shown again with the buttons it already has.
        if (buttons.Count == 0) buttons.AddRange(ResultButtonRow.Build(Scene, buttonPref, buttonsRT, buttonData));
        // Stores the opposite of the real orientation, so the next Update sees a difference and
        // applies the scale even if the device has not turned.
        isVertical = !Upright;
        bool best = SceneInstances.Find<StageManager>() is { isBestTime: true };
        PlayerPrefAPI.Set();
        isClickADing = false;
        OfferBackground();
        // The burst needs both a won game and a best time; otherwise the routine ends here.
        if (!best || !isWin) yield break;
        yield return Wait.Seconds(HIGH_SCORE_DELAY);
        eff_HighScrore.SetActive(true);
        // The particles sit on a child that starts inactive, so activating the parent alone would
        // not show them.
        highScoreParticles.SceneObject.SetActive(true);
        highScoreParticles.Play();
    }

    static void Fill(Text current, Text best, ResultTextLineData line)
    {
        current.Value = line.text1;
        best.Value = line.text2;
    }

    void OfferBackground()
    {
        var images = ImageSettings.Instance;
        // Flags [false, true, true] give [1, 2], so Next(2) picks position 0 or 1.
        NeedAdList = Enumerable.Range(0, images.background_isAD.Length).Where(i => images.background_isAD[i]).ToArray();
        if (NeedAdList.Length == 0)
        {
            Obj_BGAD.SetActive(false);
            return;
        }
        Obj_BGAD.SetActive(true);
        ImgPRNum = Random.Shared.Next(NeedAdList.Length);
        int index = NeedAdList[ImgPRNum];
        // The flags and the pictures are separate arrays; an index beyond the pictures leaves the
        // image without a sprite.
        Img_BG.Sprite = index < images.background.Length ? images.background[index] : null;
    }

    /// <summary>The offer's button: one rewarded advert unlocks the offered background and makes it the table's.</summary>
    public void ClickBGImage()
    {
        // One advert request per showing: the flag stays set until Build clears it.
        if (isClickADing) return;
        isClickADing = true;
        ADManager.ADPlayRewarded(BackgroundPlacement, () =>
        {
            int index = NeedAdList[ImgPRNum];
            Settings.visualPlayBackgroundSet = index;
            Log.Info(UnlockLog + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Cleared before PlayerPrefAPI.Set, so that call already sees the unlocked background
            // and the new table choice.
            ImageSettings.Instance.background_isAD[index] = false;
            PlayerPrefAPI.Set();
            // The table shows its new background at once, not at the next turn of the window.
            Scene.FindComponent<BoardOrientation>(includeInactive: true)?.Apply(Upright);
        });
    }

    /// <summary>
    /// Without an orientation handler in the scene this is false, which gives the lying scale.
    /// </summary>
    static bool Upright => SceneInstances.Find<DeviceOrientationHandler>()?.isVertical ?? false;

    protected override void Update(float deltaTime)
    {
        bool upright = Upright;
        if (upright == isVertical) return;
        isVertical = upright;
        scaled.LocalScale = new Vector2(upright ? UPRIGHT_SCALE : LYING_SCALE);
    }
}
