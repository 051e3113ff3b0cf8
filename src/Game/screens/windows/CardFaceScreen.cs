/*
 * Offers the card faces as tiles; a click marks the tile, stores its index and redraws the board
 * behind the window. Leaving through OnBack closes the window, then calls PlayerPrefAPI.Set.
 */
using System.Numerics;
using Ovelle.Game.Board;
using Ovelle.Game.Settings;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens.Windows;

/// <summary>The card face chooser; every card on the board is redrawn with the new faces at once.</summary>
public sealed class CardFaceScreen : ThemeChooser
{
    public const string Title = "CARD FACES";
    public static readonly Vector2 TileSize = new(190, 250);

    public static SceneObject Build(SceneObject parent, string name) => Build<CardFaceScreen>(parent, name, Title, TileSize, 2, ImageSettings.Instance.cardFacesIcon.Length);

    protected override string[] Pictures() => ImageSettings.Instance.cardFacesIcon;

    protected override int Current => Settings.visualCardFacesSet;

    public override void GeneralClick(int spriteIndex)
    {
        TryToPlaySound();
        Mark(spriteIndex);
        // Stored before ChangeCardFace, which is given no index. SpritePreload uses this number in
        // cardFaceGroups, so that array and cardFacesIcon need the same order.
        Settings.visualCardFacesSet = spriteIndex;
        SceneInstances.Find<SolitaireStageViewHelperClass>()?.ChangeCardFace();
    }

    public override void OnBack()
    {
        PopUpManager.Instance.Close();
        PlayerPrefAPI.Set();
    }
}
