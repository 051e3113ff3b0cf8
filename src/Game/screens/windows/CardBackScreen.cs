/*
 * Offers the card backs as tiles, one for each picture in ImageSettings, and stores the index of
 * the clicked one in the settings. The window stays open after a click; OnBack closes it.
 */
using System.Numerics;
using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The card back chooser; the board takes the new back when its settings are next refreshed.</summary>
public sealed class CardBackScreen : ThemeChooser
{
    public const string Title = "CARD BACKS";
    public static readonly Vector2 TileSize = new(150, 210);

    public static SceneObject Build(SceneObject parent, string name) => Build<CardBackScreen>(parent, name, Title, TileSize, 4, ImageSettings.Instance.cardbackHiResolurion.Length);

    protected override string[] Pictures() => ImageSettings.Instance.cardbackHiResolurion;

    protected override int Current => Settings.visualCardBacksSet;

    public override void GeneralClick(int spriteIndex)
    {
        TryToPlaySound();
        Mark(spriteIndex);
        // The stored number is a position in cardbackHiResolurion, which SpritePreload also reads,
        // so reordering that array changes the back a saved choice shows.
        Settings.visualCardBacksSet = spriteIndex;
    }

    public override void OnBack() => PopUpManager.Instance.Close();
}
