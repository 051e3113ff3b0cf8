using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Board;
using Ovelle.Game.Tests.Settings;
using Ovelle.Platform.Audio;
using Ovelle.Platform.Core;
using Ovelle.Platform.Input;

namespace Ovelle.Game.Tests.Hud;

/// <summary>
/// One press of a HUD button with the pointer, or of its key, makes one sound: the action's own where it names one,
/// otherwise the button's.
/// </summary>
public sealed class HudSoundTests
{
    public enum Before { Fresh, AfterDraw, NearlyDone, Playback }

    /// <summary>
    /// What the game holds, the presses that lead there, comma-separated (a button's name, "menu:" and an entry's title,
    /// or "key:" and a key) with the last one heard, and the sound setting it must be heard from.
    /// </summary>
    public static TheoryData<Before, string, string> Presses => new()
    {
        { Before.Fresh, "NewButton", "buttonClick" },
        { Before.Fresh, "OptionsButton", "buttonClick" },
        { Before.Fresh, "BackgroundButton", "buttonClick" },
        { Before.Fresh, "StatsButton", "buttonClick" },
        { Before.Fresh, "ManualButton", "buttonClick" },
        { Before.Fresh, "PanelButton", "buttonClick" },
        { Before.Fresh, "BackButton", "buttonClick" },
        { Before.Fresh, "MagicButton", "buttonClick" },
        { Before.Fresh, "HintButton", "hintCard" },
        // The undo names its own sound, with or without a move to take back.
        { Before.Fresh, "UndoButton", "up" },
        { Before.AfterDraw, "UndoButton", "up" },
        // The solution restarts the deal; the playback's own sound is the one heard, not the deal's. Over a game with
        // moves made it asks first, and the answer starts it.
        { Before.Fresh, "SolutionButton", "up" },
        { Before.AfterDraw, "SolutionButton", "buttonClick" },
        { Before.AfterDraw, "SolutionButton, dialog:Watch", "up" },
        { Before.AfterDraw, "NewButton, menu:Random Shuffle", "up" },
        { Before.AfterDraw, "NewButton, menu:Winning Deal", "up" },
        { Before.AfterDraw, "NewButton, menu:Restart This Game", "startNew" },
        { Before.Fresh, "NewButton, menu:Daily Challenge", "buttonClick" },
        { Before.Fresh, "NewButton, menu:Stats", "buttonClick" },
        { Before.NearlyDone, "AutoCompleteButton", "buttonClick" },
        { Before.Playback, "PauseButton", "buttonClick" },
        { Before.Playback, "PauseButton, PlayButton", "buttonClick" },
        { Before.Playback, "PauseButton, X3Button", "buttonClick" },
        { Before.Playback, "PauseButton, ExitButton", "buttonClick" },
        { Before.AfterDraw, "key:Backspace", "up" },
        { Before.AfterDraw, "key:F2", "up" },
        { Before.Fresh, "key:H", "hintCard" },
        { Before.Fresh, "key:F1", "buttonClick" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_makes_the_one_sound_named_for_it(Before before, string presses, string clip)
    {
        var player = new SilentSoundPlayer();
        using var h = new StageHarness(configure: s =>
        {
            s.isSoundSet = true;
            s.isAutoCompleteSet = true;
            Registry.Current.Set<ISoundPlayer>(player);
        });
        switch (before)
        {
            case Before.AfterDraw:
                h.PressStock();
                break;
            case Before.NearlyDone:
                HudPlay.NearlySolved(h);
                h.DragOnto(h.Card(50), HudPlay.TopOf(h, -104));
                h.Host.StepSeconds(0.6);
                Assert.True(h.Hud.IsCompleteOffered);
                break;
            case Before.Playback:
                h.Press("SolutionButton");
                h.Host.StepSeconds(2);
                break;
        }
        var steps = presses.Split(", ");
        foreach (var step in steps[..^1]) Press(h, step, settle: true);

        player.Played.Clear();
        Press(h, steps[^1], settle: false);

        var clips = SoundSettings.Instance;
        var allowed = clip == "up" ? clips.up : [(string)typeof(SoundSettings).GetField(clip)!.GetValue(clips)!];
        var played = Assert.Single(player.Played);
        Assert.Contains(played, allowed);
    }

    /// <summary>A pointer tap, or a key press, over its frames; settled afterwards when more is to come.</summary>
    static void Press(StageHarness h, string step, bool settle)
    {
        if (step.StartsWith("key:", StringComparison.Ordinal)) h.Host.PressKey(Enum.Parse<Key>(step["key:".Length..]));
        else if (step.StartsWith("dialog:", StringComparison.Ordinal))
        {
            h.Host.StepSeconds(1);
            var top = HudPlay.Windows.animator.window[^1].Obj;
            var button = top.GetComponentsInChildren<Ovelle.Game.Screens.Windows.ResultButtonIniter>()
                .First(b => b.SceneObject.GetComponentInChildren<Ovelle.Platform.UI.Text>()!.Value == step["dialog:".Length..]);
            h.Host.Tap(button.SceneObject.WorldPosition);
        }
        else if (step.StartsWith("menu:", StringComparison.Ordinal))
        {
            var entry = h.Hud.popUpWindow.popUpButtons.First(b => b.title.Value == step["menu:".Length..]);
            h.Host.Tap(entry.SceneObject.WorldPosition);
        }
        else
        {
            var button = h.Hud.buttons[step];
            Assert.True(button.SceneObject.ActiveInHierarchy, step + " is not on screen");
            h.Host.Tap(button.SceneObject.WorldPosition);
        }
        if (settle) h.Settle();
    }
}
