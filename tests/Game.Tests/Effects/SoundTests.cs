/*
 * Drives the shared Sound.Instance and checks which clips reach the player. Each test first builds
 * its own EffectsRig, which supplies the settings, the clip names and a player that records, and
 * disposes it at the end. The tests then call operations on the instance and compare the rig's
 * Played or Heard list with the clips named in the settings.
 */
using Ovelle.Game.Settings;
using Ovelle.Game.Tests.Settings;
using Ovelle.Game.UI;

namespace Ovelle.Game.Tests.Effects;

public sealed class SoundTests
{
    /// <summary>
    /// An empty clip list means the operation must stay silent even with sound on. The last column
    /// takes the settings as an argument so that it is read from the rig of the running test.
    /// </summary>
    public static TheoryData<string, Action<Sound>, Func<SoundSettings, string[]>> Operations => new()
    {
        { "Up", s => s.Up(), c => c.up },
        { "Down", s => s.Down(), c => c.down },
        { "Win", s => s.Win(), c => c.win },
        { "Claps", s => s.Claps(), c => c.claps },
        { "TouchCard", s => s.TouchCard(), c => [c.touchCard] },
        { "MissCard", s => s.MissCard(), c => [c.missCard] },
        { "CardFound", s => s.CardFound(), c => [c.destroyKCard] },
        { "HintCard", s => s.HintCard(), c => [c.hintCard] },
        { "UndoCard", s => s.UndoCard(), c => [c.undoCard] },
        { "StartNew", s => s.StartNew(), c => [c.startNew] },
        { "ButtonClick", s => s.ButtonClick(), c => [c.buttonClick] },
        { "Shift", s => s.Shift(), _ => [] },
        { "Foley", s => s.Foley(), _ => [] },
        { "Creack", s => s.Creack(), _ => [] },
        { "Error", s => s.Error(), _ => [] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_a_clip_of_its_setting_and_nothing_with_sound_off(string name, Action<Sound> play, Func<SoundSettings, string[]> clips)
    {
        using var rig = new EffectsRig();
        var expected = clips(rig.Clips);

        play(Sound.Instance);
        Assert.True(rig.Player.Played.Count == (expected.Length > 0 ? 1 : 0), name);
        Assert.All(rig.Player.Played, p => Assert.Contains(p, expected));

        // Without clearing, the clip from the first call would fail the check for silence below.
        rig.Player.Played.Clear();
        rig.Settings.isSoundSet = false;
        play(Sound.Instance);
        Assert.Empty(rig.Player.Played);
    }

    [Fact]
    public void Two_sounds_in_one_frame_leave_only_the_second_heard()
    {
        using var rig = new EffectsRig();

        Sound.Instance.TouchCard();
        Sound.Instance.MissCard();

        Assert.Equal(new[] { rig.Clips.missCard }, rig.Player.Heard);
    }

    [Fact]
    public void The_deal_sound_waits_for_the_resume_loader()
    {
        using var rig = new EffectsRig();
        bool loaded = false;
        // The lambda captures the variable, so setting loaded later changes the answer without
        // assigning loadSuccess again.
        Sound.Instance.loadSuccess = () => loaded;

        Sound.Instance.StartNew();
        Assert.Empty(rig.Player.Played);

        loaded = true;
        Sound.Instance.StartNew();
        // One entry after two calls shows that the refused call is dropped, not queued until
        // loading ends.
        Assert.Equal(new[] { rig.Clips.startNew }, rig.Player.Played);
    }

    [Fact]
    public void Random_entries_reach_every_clip_of_a_list()
    {
        using var rig = new EffectsRig();
        // With five equally likely clips, the chance that 200 draws miss a given one is 0.8 to the
        // power 200, about 4e-20.
        for (int i = 0; i < 200; i++) Sound.Instance.Up();

        Assert.Equal(rig.Clips.up.OrderBy(c => c), rig.Player.Played.Distinct().OrderBy(c => c));
    }
}
