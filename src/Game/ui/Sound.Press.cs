using System.Collections;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.UI;

public sealed partial class Sound
{
    int pressFrame = -1;
    bool pressHeard;

    /// <summary>True from a press until the end of its frame.</summary>
    bool InPress => pressFrame >= 0 && pressFrame == Scene.FrameCount;

    /// <summary>
    /// Runs a button's action so that the press makes one sound. One clip cuts off the one before, so a press that set
    /// off a click, its action's sound and the sound of a deal the action starts would be heard as the last alone. The
    /// first sound the action sets off before the frame ends is the press's, and the rest of that frame stays quiet;
    /// the button's own sound plays only when the action made none.
    /// </summary>
    public void Press(ButtonSoundType own, Action action)
    {
        // A press inside a press, such as an advert's success reported at once, goes on with the outer one.
        if (InPress)
        {
            action();
            return;
        }
        pressFrame = Scene.FrameCount;
        pressHeard = false;
        action();
        // The action may start its sound at the end of the frame (a deal is laid out then), so the button waits for it.
        if (own == ButtonSoundType.None || pressHeard) return;
        if (StartRoutine(OwnSoundAtEndOfFrame(own)) == null) Play(own);
    }

    IEnumerator OwnSoundAtEndOfFrame(ButtonSoundType own)
    {
        int frame = pressFrame;
        yield return Wait.EndOfFrame;
        if (frame == pressFrame && !pressHeard) Play(own);
    }

    /// <summary>The sound a button of that kind makes.</summary>
    public void Play(ButtonSoundType type)
    {
        switch (type)
        {
            case ButtonSoundType.Click: ButtonClick(); break;
            case ButtonSoundType.Hint: HintCard(); break;
            case ButtonSoundType.Undo: UndoCard(); break;
        }
    }

    /// <summary>Whether a clip may play now: outside a press always, inside one only the first.</summary>
    bool ClaimPress()
    {
        if (!InPress) return true;
        if (pressHeard) return false;
        pressHeard = true;
        return true;
    }
}
