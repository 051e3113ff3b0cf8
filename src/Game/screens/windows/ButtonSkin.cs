using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens.Windows;

/// <summary>How a window button is painted: fill, edge and caption colour.</summary>
public readonly record struct ButtonSkin(Rgba Fill, Rgba Border, Rgba Caption)
{
    /// <summary>The skins behind a button's colour index: 0 plain, 1 green, 2 red, as the table's felt and card suits.</summary>
    public static readonly ButtonSkin[] Dialog =
    {
        new(new Rgba(0.91f, 0.89f, 0.83f), new Rgba(0.09f, 0.29f, 0.18f), new Rgba(0.09f, 0.29f, 0.18f)),
        new(new Rgba(0.15f, 0.50f, 0.29f), new Rgba(0.08f, 0.33f, 0.18f), Rgba.White),
        new(new Rgba(0.69f, 0.19f, 0.17f), new Rgba(0.48f, 0.11f, 0.10f), Rgba.White),
    };

    /// <summary>The dark plate of the menu and message-dialog buttons, whose captions are white or grey.</summary>
    public static readonly ButtonSkin Dark = new(new Rgba(0.11f, 0.34f, 0.21f), new Rgba(0.78f, 0.64f, 0.34f, 0.85f), Rgba.White);

    /// <summary>The skin of an index; one beyond the list falls back to the plain one instead of failing mid-dialog.</summary>
    public static ButtonSkin ForIndex(int color) => color >= 0 && color < Dialog.Length ? Dialog[color] : Dialog[0];
}
