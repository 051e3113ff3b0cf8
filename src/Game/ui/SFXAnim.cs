using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.UI;

/// <summary>The magic wand that waves over a card before a magic move, then hands over to the move.</summary>
public sealed class SFXAnim : Component, ISceneShared
{
    public const string WandSprite = "cards/effects/wand";
    public const float GrowSeconds = 0.3f, FirstTurnSeconds = 0.8f, SecondTurnSeconds = 0.4f, ShrinkSeconds = 0.3f;
    public const float FirstAngle = -45f, SecondAngle = 45f;

    /// <summary>The wand's transform: placed on the card, scaled and turned; the picture is its child.</summary>
    public SceneObject TfMagicWand = null!;

    double elapsed, shrinkElapsed;
    bool playing, shrinking;
    float growFrom, turnFrom, shrinkFrom;
    Action? success;

    /// <summary>The wand of the current scene, set when it awakes.</summary>
    public static SFXAnim? Instance => SceneInstances.Find<SFXAnim>();

    /// <summary>Makes the wand under <paramref name="parent"/> (the canvas), its handle at the pivot and its star above.</summary>
    public static SFXAnim Build(SceneObject parent)
    {
        var holder = parent.CreateChild("MagicWand");
        var picture = holder.CreateChild("Wand");
        picture.Size = new Vector2(48, 150);
        picture.Pivot = new Vector2(0.5f, 0.04f);
        picture.AddComponent(new Image { Sprite = WandSprite, RaycastTarget = false });
        var anim = parent.AddComponent(new SFXAnim { TfMagicWand = holder });
        return anim;
    }

    protected override void Start()
    {
        if (!playing) TfMagicWand.LocalScale = Vector2.Zero;
    }

    /// <summary>Waves the wand over <paramref name="TfTo"/> and runs <paramref name="MagicSuccess"/> when the wave ends, 1.2 s later.</summary>
    public void PlayMagicAnim(SceneObject TfTo, Action MagicSuccess)
    {
        TfMagicWand.WorldPosition = TfTo.WorldPosition;
        TfMagicWand.SetAsLastSibling();
        elapsed = 0;
        playing = true;
        shrinking = false;
        success = MagicSuccess;
        growFrom = TfMagicWand.LocalScale.X;
        turnFrom = TfMagicWand.LocalRotation;
    }

    protected override void Update(float deltaTime)
    {
        if (playing) Wave(deltaTime);
        else if (shrinking) Shrink(deltaTime);
    }

    void Wave(float deltaTime)
    {
        elapsed += deltaTime;
        float t = (float)elapsed;
        SetScale(growFrom + (1 - growFrom) * Ease.OutBack(t / GrowSeconds));
        if (t < FirstTurnSeconds)
        {
            TfMagicWand.LocalRotation = turnFrom + Ease.ShortestTurn(turnFrom, FirstAngle) * Ease.InOutBack(t / FirstTurnSeconds);
            return;
        }
        float u = t - FirstTurnSeconds;
        if (u < SecondTurnSeconds)
        {
            TfMagicWand.LocalRotation = FirstAngle + Ease.ShortestTurn(FirstAngle, SecondAngle) * Ease.OutBack(u / SecondTurnSeconds);
            return;
        }
        TfMagicWand.LocalRotation = SecondAngle;
        playing = false;
        shrinking = true;
        shrinkElapsed = 0;
        shrinkFrom = TfMagicWand.LocalScale.X;
        var done = success;
        success = null;
        // The move starts at once; the wand shrinks away while the card flies.
        done?.Invoke();
    }

    void Shrink(float deltaTime)
    {
        shrinkElapsed += deltaTime;
        float t = (float)(shrinkElapsed / ShrinkSeconds);
        SetScale(shrinkFrom * (1 - Ease.OutBack(t)));
        if (t >= 1)
        {
            shrinking = false;
            SetScale(0);
        }
    }

    // The overshoot of the shrink would pass through zero and mirror the picture; stop at nothing instead.
    void SetScale(float s) => TfMagicWand.LocalScale = new Vector2(MathF.Max(0, s));
}
