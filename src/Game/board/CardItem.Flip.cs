using System.Numerics;

namespace Ovelle.Game.Board;

public sealed partial class CardItem
{
    /// <summary>Starts the flip: the card narrows, takes its new face at the middle, and widens again.</summary>
    public void openCardAnim(bool isOpen)
    {
        turn = true;
        turnOpen = isOpen;
    }

    protected override void Update(float deltaTime)
    {
        if (!turn) return;
        time -= deltaTime * speed;
        if (time > 0)
        {
            SetFlipScale(time);
            return;
        }
        if (isOppened != turnOpen || faceImage?.SceneObject.ActiveSelf != turnOpen)
        {
            isOppened = turnOpen;
            ShowFace(turnOpen);
        }
        if (time < -1)
        {
            time = 1;
            turn = false;
            SetFlipScale(1);
            return;
        }
        SetFlipScale(-time);
    }

    void SetFlipScale(float x)
    {
        if (faceImage != null) faceImage.SceneObject.LocalScale = new Vector2(x, 1);
        if (backImage != null) backImage.SceneObject.LocalScale = new Vector2(x, 1);
        // The shadow narrows with the card, or a turning card would leave a dark slab beside it.
        if (shadow != null) shadow.LocalScale = new Vector2(x, 1);
    }
}
