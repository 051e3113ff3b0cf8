namespace Ovelle.Game.UI;

/// <summary>Which sound a <see cref="SoundButton"/> makes when pressed.</summary>
public enum ButtonSoundType
{
    None = 0,
    Click = 1,
    Hint = 2,
    Undo = 3,
}
