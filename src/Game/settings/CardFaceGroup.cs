using System.Numerics;

namespace Ovelle.Game.Settings;

/// <summary>One set of card faces: the sprites, insets, font and colours that card faces are drawn with.</summary>
public sealed class CardFaceGroup
{
    public string nameGroup = "";

    /// <summary>Court pictures: entry 0 jack, 1 queen, 2 king.</summary>
    public string[] numbers = [];

    public string blankCard = "";

    /// <summary>The large suit picture, one per suit.</summary>
    public string[] suitLarge = [];

    public float[] rotationZSuit = [];

    /// <summary>Per suit: x the left inset and y the right inset of the large suit picture.</summary>
    public Vector2[] offsetSuitLarge = [];

    /// <summary>Per suit: x the top inset and y the bottom inset of the large suit picture.</summary>
    public Vector2[] offsetTopBottomSuitLarge = [];

    public string font = "";
    public string colorGradient = "";
    public bool useImageTextNumber;
    public string[] numbersBlack = [];
    public string[] numbersRed = [];
    public RgbaColor colorRed = new();
    public RgbaColor colorBlack = new();
    public bool useIconColor;

    /// <summary>The ranks (0 ace … 12 king) that show a court picture.</summary>
    public int[] cardsRankHasIcon = [];
}
