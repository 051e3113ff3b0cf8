using System.Globalization;
using System.Numerics;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Challenge;

/// <summary>One day of the calendar grid: its number, its background, the won mark and the selection halo.</summary>
public sealed class CellView : Component
{
    /// <summary>How long the mark of a fresh win swells and settles.</summary>
    public const float MARK_ANIMATION_SECONDS = 0.6f;

    public static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f, 1);

    public Text dateText = null!;
    public SceneObject haloObj = null!;
    public SceneObject markObj = null!;
    public Rgba colorDayShow = new(1, 1, 1, 1);
    public Rgba colorDayHide = new(0, 0, 0, 1);
    public Rgba boardComplete = new(0.93f, 0.78f, 0.33f);
    public Rgba boardCurrent = new(1, 1, 1);
    public Image? haloImage;
    public int dateNumb = -1;
    public bool isActiveCell;
    float markTime = -1;

    public bool IsActiveCell => isActiveCell;

    Image Background => SceneObject.Find("bkg")!.GetComponent<Image>()!;

    Button Button => SceneObject.GetComponent<Button>()!;

    /// <summary>Back to the plain look: current background, grey number, no halo, not playable, no day.</summary>
    public void HideComponents()
    {
        Background.Color = boardCurrent;
        dateText.SceneObject.SetActive(true);
        SetTextColor(Grey);
        markObj.SetActive(false);
        ShowHalo(false);
        isActiveCell = false;
        Button.Interactable = false;
        dateNumb = -1;
        markTime = -1;
        markObj.LocalScale = Vector2.One;
    }

    public void SetActiveCell(bool isActive)
    {
        Button.Interactable = isActive;
        SetTextColor(isActive ? colorDayShow : colorDayHide);
        isActiveCell = isActive;
    }

    /// <summary>The won mark: the number gives way to the gold board.</summary>
    public void ShowGoldMedal()
    {
        dateText.SceneObject.SetActive(false);
        Background.Color = boardComplete;
        markObj.SetActive(true);
    }

    /// <summary>The won mark of a win just recorded, which swells once so the player sees which day it was.</summary>
    public void AnimateGoldMedal()
    {
        ShowGoldMedal();
        markTime = 0;
    }

    /// <summary>The edge a playable cell takes while the pointer rests on it.</summary>
    public Rgba hoverEdge = new(0.78f, 0.64f, 0.34f);

    public bool IsHovered => isActiveCell && Button.IsHovered;

    protected override void Update(float deltaTime)
    {
        var bkg = Background;
        bool hovered = IsHovered;
        bkg.BorderWidth = hovered ? 3 : 0;
        bkg.BorderColor = hovered ? hoverEdge : Rgba.Clear;
        if (markTime < 0) return;
        markTime += deltaTime;
        float t = Math.Min(1, markTime / MARK_ANIMATION_SECONDS);
        markObj.LocalScale = new Vector2(1 + 0.6f * MathF.Sin(MathF.PI * t));
        if (t >= 1) markTime = -1;
    }

    public void SetDate(int data)
    {
        dateNumb = data;
        Print(data);
    }

    public int GetDate() => dateNumb;

    public void ClearDate()
    {
        dateNumb = -1;
        Print();
    }

    public void ShowHalo(bool visible) => haloObj.SetActive(visible);

    public void SetTextColor(Rgba color) => dateText.Color = color;

    public void Print() => dateText.Value = "";

    public void Print(int value) => dateText.Value = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the mark's swell is still running.</summary>
    public bool IsAnimatingMark => markTime >= 0;
}
