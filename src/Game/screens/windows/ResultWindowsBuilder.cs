/*
 * Assembles each end-of-game window as a tree of objects and hands its screen component the parts
 * that change later. Each build method leaves the root inactive, and the window appears when
 * PopUpManager activates it. Positions are offsets from the parent's centre with y growing
 * upwards, so the panels are laid out downwards from a top value just under the title plate. Texts
 * left without a value here are filled by the screen when it is shown.
 */
using System.Numerics;
using Ovelle.Game.UI;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>Builds the end-of-game windows: the win effect, the result of a normal game and the result of a daily challenge.</summary>
public static class ResultWindowsBuilder
{
    public static readonly Vector2 ResultPanelSize = new(660, 840);
    public static readonly Vector2 DailyPanelSize = new(620, 560);
    public const string WinTitle = "YOU WIN!";
    public const string UnlockLabel = "Unlock";
    static readonly Rgba Gold = new(0.80f, 0.56f, 0.12f);

    public static ResultWindowScreen BuildResult(SceneObject parent, string name)
    {
        var root = WindowLook.WindowRoot(parent, name);
        // Panel and shadow share a frame, so the orientation scale takes both and the shadow stays beneath.
        var frame = root.CreateChild("Frame").Stretch();
        var panel = WindowLook.Panel(frame, ResultPanelSize);
        var screen = root.AddComponent<ResultWindowScreen>();
        screen.scaled = frame;
        WindowLook.Title(panel, WinTitle);
        // Half the height is 420, so top is 408 less the plate height. The three lines below sit
        // 80 apart and are 64 high, which leaves gaps of 16.
        float top = ResultPanelSize.Y / 2 - 12 - WindowLook.PlateHeight;
        (screen.currentScoreText, screen.bestScoreText) = Line(panel, "ScoreLine", top - 60);
        (screen.currentTimeText, screen.bestTimeText) = Line(panel, "TimeLine", top - 140);
        (screen.currentMovesText, screen.bestMovesText) = Line(panel, "MovesLine", top - 220);

        screen.eff_HighScrore = Centred(panel, "HighScore", new Vector2(560, 44), new Vector2(0, top - 290));
        screen.eff_HighScrore.AddComponent(new Text { Value = "NEW BEST TIME!", Font = WindowLook.BoldFont, FontSize = 32, Color = Gold });
        // The burst is a child of the caption's object, so hiding the caption hides it too. Both
        // start inactive and ResultWindowScreen.Build turns both on.
        var burst = screen.eff_HighScrore.CreateChild("Burst");
        screen.highScoreParticles = burst.AddComponent(new SuitParticles { texture = "cards/effects/burst_hearts", count = 14, duration = 1.2f, reach = 260 });
        burst.SetActive(false);
        screen.eff_HighScrore.SetActive(false);

        // The offer is 250 high and centred here, so it starts at top - 345, clear of the caption
        // that ends at top - 312.
        BuildOffer(panel, screen, top - 470);
        screen.buttonsRT = WindowLook.ButtonRow(panel);
        screen.buttonPref = ResultButtonIniter.Template("ResultButton");
        root.SetActive(false);
        return screen;
    }

    static (Text current, Text best) Line(SceneObject panel, string name, float y)
    {
        var box = Centred(panel, name, new Vector2(600, 64), new Vector2(0, y));
        box.AddComponent(new Image { Color = new Rgba(0.91f, 0.88f, 0.80f), CornerRadius = 12, RaycastTarget = false });
        // The left half of the 600 wide box is 300; less 20 and moved right by 10, the text runs
        // from 20 to 300. The best value mirrors it, from 300 to 580, so the two meet in the
        // middle without overlapping.
        var current = box.CreateChild("Current").Anchor(Vector2.Zero, new Vector2(0.5f, 1), new Vector2(-20, 0), new Vector2(10, 0))
            .AddComponent(new Text { Font = WindowLook.BoldFont, FontSize = 26, Color = WindowLook.PlateFill, Alignment = TextAlign.MiddleLeft });
        var best = box.CreateChild("Best").Anchor(new Vector2(0.5f, 0), Vector2.One, new Vector2(-20, 0), new Vector2(-10, 0))
            .AddComponent(new Text { FontSize = 22, Color = WindowLook.BodyColor, Alignment = TextAlign.MiddleRight });
        return (current, best);
    }

    static void BuildOffer(SceneObject panel, ResultWindowScreen screen, float y)
    {
        var offer = Centred(panel, "BackgroundOffer", new Vector2(600, 250), new Vector2(0, y));
        offer.AddComponent(new Image { Color = new Rgba(0.91f, 0.88f, 0.80f), CornerRadius = 14, RaycastTarget = false });
        // The screen holds the whole box, so with nothing left to unlock the picture, text and
        // button vanish together.
        screen.Obj_BGAD = offer;
        // The picture spans -285 to 35 across the box, and the text and button share a column
        // centred on 165 that starts at 50.
        var picture = Centred(offer, "OfferedBackground", new Vector2(320, 180), new Vector2(-125, 0));
        screen.Img_BG = picture.AddComponent(new Image { CornerRadius = 10, BorderWidth = 3, BorderColor = WindowLook.PanelBorder, RaycastTarget = false });
        Centred(offer, "OfferText", new Vector2(230, 90), new Vector2(165, 45))
            .AddComponent(new Text { Value = "A new table,\nfor one advert", FontSize = 22, Color = WindowLook.BodyColor });
        var button = WindowLook.Button(offer, "UnlockButton", ButtonSkin.Dialog[1], UnlockLabel, new Vector2(190, 58));
        // This button stands outside the button row, so no FitRow call places it and its position
        // is set here.
        button.Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(190, 58), new Vector2(165, -50));
        button.GetComponent<Button>()!.OnClick = () =>
        {
            Sound.Instance.ButtonClick();
            screen.ClickBGImage();
        };
    }

    public static ScrollWindowScreen BuildDaily(SceneObject parent, string name)
    {
        var root = WindowLook.WindowRoot(parent, name);
        var panel = WindowLook.Panel(root, DailyPanelSize);
        var screen = root.AddComponent<ScrollWindowScreen>();
        WindowLook.Title(panel, "DAILY CHALLENGE");
        // Half of 560 is 280, so top is 268 less the plate height. The logo box then ends at top -
        // 205 and the date starts at top - 230.
        float top = DailyPanelSize.Y / 2 - 12 - WindowLook.PlateHeight;
        // The badge and the win text hang under this one object, so ScrollWindowScreen hides both
        // with a single call when the game was not won, while the date stays.
        screen.winLogoObj = Centred(panel, "WinLogo", new Vector2(560, 190), new Vector2(0, top - 110));
        var badge = Centred(screen.winLogoObj, "Badge", new Vector2(120), new Vector2(0, 30));
        // The corner radius is half the 120 side, which turns the square into a disc.
        badge.AddComponent(new Image { Color = Gold, CornerRadius = 60, BorderWidth = 5, BorderColor = new Rgba(0.98f, 0.90f, 0.60f), RaycastTarget = false });
        badge.CreateChild("Star").Stretch().AddComponent(new Text { Value = "★", FontSize = 64, Color = Rgba.White });
        Centred(screen.winLogoObj, "WinText", new Vector2(560, 50), new Vector2(0, -65))
            .AddComponent(new Text { Value = WinTitle, Font = WindowLook.BoldFont, FontSize = 40, Color = WindowLook.PlateFill });
        screen.dateText = Centred(panel, "Date", new Vector2(560, 60), new Vector2(0, top - 260))
            .AddComponent(new Text { Font = WindowLook.BoldFont, FontSize = 44, Color = Gold });
        screen.buttonsRT = WindowLook.ButtonRow(panel);
        screen.buttonPref = ResultButtonIniter.Template("DailyButton");
        root.SetActive(false);
        return screen;
    }

    public static WinWindowsScreen BuildWinEffect(SceneObject parent, string name)
    {
        var root = WindowLook.WindowRoot(parent, name);
        // A frame without a face, so the words shrink with a narrow window as a panel would.
        var frame = Centred(root, "Panel", new Vector2(900, 300), Vector2.Zero);
        root.AddComponent<PanelFit>();
        var title = Centred(frame, "WinTitle", new Vector2(900, 140), new Vector2(0, 40));
        title.AddComponent(new Text { Value = WinTitle, Font = WindowLook.BoldFont, FontSize = 110, Color = new Rgba(0.98f, 0.86f, 0.42f) });
        Centred(frame, "WinLine", new Vector2(900, 50), new Vector2(0, -60))
            .AddComponent(new Text { Value = "Every card is home.", FontSize = 34, Color = WindowLook.TitleColor });
        // A point without size at the title's own centre, so the burst starts from the words.
        var burst = Centred(frame, "Burst", Vector2.Zero, new Vector2(0, 40));
        var screen = root.AddComponent<WinWindowsScreen>();
        screen.winEffect = burst.AddComponent(new SuitParticles { texture = "cards/effects/burst_spades", count = 18, duration = 1.6f, size = 60, reach = 420 });
        burst.SetActive(false);
        root.SetActive(false);
        // Called last, once winEffect is set and the root is inactive.
        screen.Ready();
        return screen;
    }

    /// <summary>
    /// Both anchors are the parent's middle, so size is absolute and at is measured from that
    /// middle.
    /// </summary>
    static SceneObject Centred(SceneObject parent, string name, Vector2 size, Vector2 at) =>
        parent.CreateChild(name).Anchor(new Vector2(0.5f), new Vector2(0.5f), size, at);
}
