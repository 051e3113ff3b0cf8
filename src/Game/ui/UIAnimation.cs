/*
 * Tweens one property of a scene object from a start to an end value over time. Play finds the
 * component the type needs, checks it, may take the current value as the start, then begins at
 * once or through a delay routine. From then on Update adds each frame's time to elapsedTime and
 * applies the eased value until the duration is reached. A looping run then goes back through
 * Play, while others end with the callback. The flag isPlaying gates Update, and delay holds the
 * pending start so Play and Stop can cancel it.
 */
using System.Collections;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.UI;

/// <summary>
/// A small tween of one property of its object (position, scale, rotation, size, colour or group alpha), with an ease,
/// a start delay and a loop; animations sharing an id play and stop together.
/// </summary>
public sealed partial class UIAnimation : Component
{
    public const string ErrorTag = "[UIAnimation] Cannot play";

    /// <summary>What is animated.</summary>
    public enum Type { PositionX = 0, PositionY = 1, ScaleX = 2, ScaleY = 3, RotationZ = 4, Width = 5, Height = 6, Color = 7, Alpha = 8 }

    public enum LoopType { None = 0, Repeat = 1, Reverse = 2 }

    public enum Style { Linear = 0, EaseIn = 1, EaseOut = 2, Custom = 3 }

    public string id = "";
    public Type type;
    public LoopType loopType;
    public Style style;
    public float duration = 1;
    public float startDelay;
    public bool startOnFirstFrame;
    public bool useCurrentFrom;
    public bool playOnStart;

    /// <summary>The ease of the custom style, on 0..1.</summary>
    public Func<float, float> animationCurve = p => p;

    public float elapsedTime;
    public float fromValue, toValue;
    public Rgba fromColor = Rgba.White, toColor = Rgba.White;
    bool isPlaying;
    public bool destroyOnFinish;
    public bool isDestroyed;
    public SceneObject? rectT;
    public Graphic? graphic;
    public AlphaGroup? canvasGroup;
    public bool canvasGroupAdded;
    Routine? delay;

    public bool IsPlaying => isPlaying;

    /// <summary>Runs with the object when a run without a loop ends.</summary>
    public Action<SceneObject>? OnAnimationFinished { get; set; }

    protected override void Start()
    {
        if (playOnStart) Play();
    }

    void Init()
    {
        var o = SceneObject;
        switch (type)
        {
            case Type.PositionX or Type.PositionY or Type.Width or Type.Height:
                // An object without anchors leaves this null, which makes Check refuse the four
                // layout types.
                rectT = o.UseAnchors ? o : null;
                break;
            case Type.Color:
                graphic = o.GetComponent<Graphic>();
                break;
            case Type.Alpha:
                canvasGroup = o.GetComponent<AlphaGroup>();
                if (canvasGroup == null)
                {
                    // While enabled, this added group makes the pointer hit test skip the object
                    // and its descendants, except below a group that ignores its parents and
                    // blocks hits itself.
                    canvasGroup = o.AddComponent(new AlphaGroup { BlocksHits = false });
                    canvasGroupAdded = true;
                }
                break;
        }
    }

    /// <summary>
    /// Relies on Init having just run. Scale and rotation need no extra component, so they fall to
    /// the default arm and pass.
    /// </summary>
    bool Check()
    {
        string? missing = type switch
        {
            Type.PositionX or Type.PositionY or Type.Width or Type.Height when rectT == null => "layout rectangle",
            Type.Color when graphic == null => "graphic",
            Type.Alpha when canvasGroup == null => "alpha group",
            _ => null,
        };
        if (missing == null) return true;
        Log.Error(ErrorTag + " " + type + " on \"" + SceneObject.Name + "\": it has no " + missing);
        return false;
    }

    public void Play()
    {
        if (isDestroyed) return;
        Init();
        if (!Check()) return;
        if (useCurrentFrom)
        {
            if (type == Type.Color) fromColor = graphic!.Color;
            else fromValue = Read();
        }
        // Shows the start value during the delay too; otherwise the object keeps its present look
        // until the first Update of the run.
        if (startOnFirstFrame) Apply(0);
        // Drops a start still waiting from an earlier Play, so that it cannot reset elapsedTime in
        // the middle of this run.
        StopRoutine(delay);
        delay = null;
        if (startDelay > 0) delay = StartRoutine(Delayed());
        else Begin();
    }

    IEnumerator Delayed()
    {
        yield return Wait.Seconds(startDelay);
        delay = null;
        Begin();
    }

    void Begin()
    {
        elapsedTime = 0;
        isPlaying = true;
    }

    public void Stop()
    {
        // Leaves the property at its last applied value and does not raise OnAnimationFinished.
        isPlaying = false;
        StopRoutine(delay);
        delay = null;
    }

    protected override void Update(float deltaTime)
    {
        if (!isPlaying) return;
        elapsedTime += deltaTime;
        // Applied before the end test, so the last frame lands on the end of the curve even when
        // elapsedTime overshoots.
        Apply(elapsedTime);
        if (elapsedTime < duration) return;
        isPlaying = false;
        switch (loopType)
        {
            case LoopType.Repeat:
                // Passes through Play again, so startDelay is waited before each repeat as well.
                Play();
                break;
            case LoopType.Reverse:
                // Otherwise Play would overwrite the swapped start with the current value. A run
                // from 0 to 10 is followed by one from 10 to 0.
                useCurrentFrom = false;
                (fromValue, toValue) = (toValue, fromValue);
                (fromColor, toColor) = (toColor, fromColor);
                Play();
                break;
            default:
                if (destroyOnFinish) DestroyAnimation();
                OnAnimationFinished?.Invoke(SceneObject);
                break;
        }
    }

    /// <summary>Progress 0..1 through the run at a time; a zero duration is at its end at once.</summary>
    public float GetLerpT(float time)
    {
        // Halfway p is 0.5: EaseIn gives 0.125 and EaseOut 0.875.
        float p = duration <= 0 ? 1 : Math.Min(time, duration) / duration;
        return style switch
        {
            Style.EaseIn => p * p * p,
            Style.EaseOut => 1 - (1 - p) * (1 - p) * (1 - p),
            Style.Custom => animationCurve(p),
            _ => p,
        };
    }

    /// <summary>
    /// Not clamped, so a custom curve returning 1.1 takes a run from 0 to 10 up to 11.
    /// </summary>
    public float GetValue(float time) => fromValue + (toValue - fromValue) * GetLerpT(time);

    void Apply(float time)
    {
        if (type == Type.Color)
        {
            // Unlike the numeric types, colours stay between their two ends even if a custom curve
            // leaves 0..1.
            float t = Math.Clamp(GetLerpT(time), 0, 1);
            graphic!.Color = new Rgba(
                fromColor.R + (toColor.R - fromColor.R) * t, fromColor.G + (toColor.G - fromColor.G) * t,
                fromColor.B + (toColor.B - fromColor.B) * t, fromColor.A + (toColor.A - fromColor.A) * t);
        }
        else SetValue(GetValue(time));
    }
}
