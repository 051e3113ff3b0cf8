using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.UI;

/// <summary>Plays a click, hint or undo sound when the button on its object is pressed.</summary>
public sealed class SoundButton : Component
{
    public ButtonSoundType buttonSoundType = ButtonSoundType.Click;

    Button? button;
    bool wasPressed;

    protected override void Awake() => button = SceneObject.GetComponent<Button>();

    // Watching the press instead of wrapping the button's action leaves that action free to be set at any time.
    protected override void Update(float deltaTime)
    {
        bool pressed = button?.IsPressed == true;
        if (pressed && !wasPressed) Press();
        wasPressed = pressed;
    }

    /// <summary>Makes the button's sound now.</summary>
    public void Press() => Sound.Instance.Play(buttonSoundType);
}
