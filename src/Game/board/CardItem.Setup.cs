using System.Numerics;
using Ovelle.Game.Layout;
using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Resources;

namespace Ovelle.Game.Board;

public sealed partial class CardItem
{
    public void initCard(int id, bool isOpen, int suit, int rank)
    {
        Id = id;
        isOppened = isOpen;
        Suit = suit;
        Rank = rank;
        if (!isRoot)
        {
            UpdateCardBack();
            ShowFace(isOpen);
        }
        SceneObject.GetComponent<CardHeader>()?.Init(this);
        _rect = SceneObject.Size;
        SceneObject.Name = "Card id: " + id;
        var s = SolitaireStageViewHelperClass.instance.ConvertSizeCard(DeviceOrientationHandler.instance.isVertical);
        SceneObject.LocalScale = new Vector2(s.X, s.Y);
    }

    /// <summary>The view becomes the card's input listener.</summary>
    public void attachListener(ICardItemActions view)
    {
        var handler = SceneObject.GetComponent<CardTouchHandler>() ?? SceneObject.AddComponent<CardTouchHandler>();
        handler.targetCard = this;
        handler.view = view;
    }

    /// <summary>Sets the face state at once, ending any flip under way so it cannot undo this later.</summary>
    public void openCard(bool isOpen)
    {
        turnVersion++;
        if (turn)
        {
            turn = false;
            time = 1;
            SetFlipScale(1);
        }
        isOppened = isOpen;
        ShowFace(isOpen);
    }

    /// <summary>Counts face changes, so a delayed flip asked for before a later change knows it is stale.</summary>
    public int turnVersion;

    bool shownOpen, covered;

    void ShowFace(bool open)
    {
        shownOpen = open;
        faceImage?.SceneObject.SetActive(open && !covered);
        backImage?.SceneObject.SetActive(!open && !covered);
        shadow?.SetActive(!covered);
    }

    /// <summary>
    /// A card lying square under others in the stock, the waste or a foundation cannot be seen; not drawing it
    /// spares a software renderer dozens of full-card layers a frame. Its state and input are untouched.
    /// </summary>
    public void SetCovered(bool value)
    {
        if (covered == value) return;
        covered = value;
        ShowFace(shownOpen);
    }

    public void UpdateCardBack()
    {
        if (backImage == null) return;
        var backs = ImageSettings.Instance.cardbackHiResolurion;
        int i = GameSettings.Instance.visualCardBacksSet;
        string? sprite = backs.Length == 0 ? null : backs[i >= 0 && i < backs.Length ? i : 0];
        backImage.Sprite = sprite;
    }

    /// <summary>Redraws the face for the card's suit and rank.</summary>
    public void UpdateFace()
    {
        if (isRoot) return;
        cardImage?.SetCard(Suit, Rank - 1);
    }
}
