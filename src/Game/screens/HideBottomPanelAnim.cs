/*
 * Moves a panel vertically between two anchored Y positions. ShowPanel stores the wanted end in
 * is_open and raises anim; Update then steps the panel until it passes that end, clamps it there
 * and lowers anim. On an inactive object only is_open changes, and Snap puts the panel in place
 * shortly after the next enable.
 */
using System.Collections;
using Ovelle.Game.Board;
using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Screens;

/// <summary>Slides a bottom panel between its opened and closed places and swaps its normal and playback buttons.</summary>
public sealed class HideBottomPanelAnim : Component
{
    public SceneObject targetPanel = null!;
    public float openedAnchor, closedAnchor;
    public SceneObject mainButtonsContainer = null!, solutionButtonsContainer = null!;
    public bool anim;
    public bool is_open = true;

    public void ShowPanel(bool open)
    {
        if (open && SceneInstances.Find<SolitaireStageViewHelperClass>() is { } view) view.UpdateViewSettings();
        is_open = open;
        if (SceneObject.ActiveInHierarchy) anim = true;
    }

    public void ShowSolutionControlls(bool active)
    {
        solutionButtonsContainer.SetActive(active);
        mainButtonsContainer.SetActive(!active);
    }

    protected override void OnEnable() => StartRoutine(Snap());

    IEnumerator Snap()
    {
        yield return Wait.Seconds(0.02);
        Place(is_open ? openedAnchor : closedAnchor);
    }

    protected override void Update(float deltaTime)
    {
        if (!anim) return;
        float s = is_open ? 1 : -1;
        // Speed is two screen heights per second: at height 720 a 0.016 s frame moves about 23
        // units. Opening raises Y, so closedAnchor must lie below openedAnchor.
        float y = targetPanel.AnchoredPosition.Y + deltaTime * s * 2 * Scene.ScreenSize.Y;
        Place(y);
        if (y < closedAnchor) { Place(closedAnchor); anim = false; }
        else if (y > openedAnchor) { Place(openedAnchor); anim = false; }
    }

    void Place(float y) => targetPanel.AnchoredPosition = targetPanel.AnchoredPosition with { Y = y };
}
