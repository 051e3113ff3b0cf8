/*
 * Reads and writes the one property an animation drives, and creates, finds, stops and removes
 * animations on scene objects. The factories for numbers go through CreateAnimation and those for
 * colours through CreateColorAnimation; both meet in CreateUIAnimation, which reuses a live
 * animation of the same type or adds a new one. A factory only sets the animation up, so the
 * caller starts it with Play. DestroyAnimation marks the animation as destroyed, and
 * GetUIAnimation passes over marked ones, so a later factory call does not pick up a removed
 * animation.
 */
using System.Numerics;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.UI;

namespace Ovelle.Game.UI;

public sealed partial class UIAnimation
{
    /// <summary>
    /// Gives the property's present value as one number. Alpha without a group counts as 1, fully
    /// opaque; a type with no single number, such as Color, gives 0.
    /// </summary>
    float Read()
    {
        var o = SceneObject;
        return type switch
        {
            Type.PositionX => o.AnchoredPosition.X,
            Type.PositionY => o.AnchoredPosition.Y,
            Type.ScaleX => o.LocalScale.X,
            Type.ScaleY => o.LocalScale.Y,
            Type.RotationZ => o.LocalRotation,
            Type.Width => o.Size.X,
            Type.Height => o.Size.Y,
            Type.Alpha => canvasGroup?.Alpha ?? 1,
            _ => 0,
        };
    }

    /// <summary>Writes one number into the property; the property's other parts stay as they are.</summary>
    public void SetValue(float v)
    {
        var o = SceneObject;
        // Color has no case here, so calling this on a colour animation changes nothing.
        switch (type)
        {
            case Type.PositionX: o.AnchoredPosition = o.AnchoredPosition with { X = v }; break;
            case Type.PositionY: o.AnchoredPosition = o.AnchoredPosition with { Y = v }; break;
            case Type.ScaleX: o.LocalScale = o.LocalScale with { X = v }; break;
            case Type.ScaleY: o.LocalScale = o.LocalScale with { Y = v }; break;
            case Type.RotationZ: o.LocalRotation = v; break;
            // The size delta is what an anchored rectangle keeps; the stretch between its anchors stays.
            case Type.Width: o.SizeDelta = o.SizeDelta with { X = v - (o.Size.X - o.SizeDelta.X) }; o.Size = o.Size with { X = v }; break;
            // The stretch is Size minus SizeDelta, so the delta must be worked out before Size is
            // overwritten. With a size of 300 and a delta of -20 the stretch is 320, and a target
            // of 200 gives a delta of -120.
            case Type.Height: o.SizeDelta = o.SizeDelta with { Y = v - (o.Size.Y - o.SizeDelta.Y) }; o.Size = o.Size with { Y = v }; break;
            case Type.Alpha:
                // The group can be removed while the animation still runs; the value is then
                // logged as an error and dropped instead of being written to a dead component.
                if (canvasGroup == null || canvasGroup.IsDestroyed) Log.Error(ErrorTag + " Alpha on \"" + o.Name + "\": its alpha group is gone");
                else canvasGroup.Alpha = v;
                break;
        }
    }

    /// <summary>Takes the animation off its object, with the alpha group it added.</summary>
    public void DestroyAnimation()
    {
        // Set before the components are removed, so that GetUIAnimation no longer offers this
        // animation for reuse.
        isDestroyed = true;
        isPlaying = false;
        var o = SceneObject;
        // A group that was on the object beforehand stays, since other code may rely on it.
        if (canvasGroupAdded && canvasGroup != null) o.RemoveComponent(canvasGroup);
        o.RemoveComponent(this);
    }

    public static void PlayAllById(SceneObject target, string animationId)
    {
        foreach (var a in GetAnimationsById(target, animationId)) a.Play();
    }

    /// <summary>
    /// Only clears the playing flag: the property keeps the value it has reached, and the animation
    /// stays on the object.
    /// </summary>
    public static void StopAllById(SceneObject target, string animationId)
    {
        foreach (var a in GetAnimationsById(target, animationId)) a.isPlaying = false;
    }

    /// <summary>
    /// The first animation of the type, or null. Unlike GetUIAnimation it does not check
    /// isDestroyed.
    /// </summary>
    public static UIAnimation? GetAnimation(SceneObject target, Type animType) =>
        target.GetComponents<UIAnimation>().FirstOrDefault(a => a.type == animType);

    /// <summary>
    /// Returns a separate list, so callers can loop over it while playing or stopping animations
    /// changes the object's components.
    /// </summary>
    public static List<UIAnimation> GetAnimationsById(SceneObject target, string id) =>
        target.GetComponents<UIAnimation>().Where(a => a.id == id).ToList();

    public static void DestroyAllAnimations(SceneObject target)
    {
        // Works on a copy, because each DestroyAnimation call takes a component off the object
        // being walked.
        foreach (var a in target.GetComponents<UIAnimation>().ToList()) a.DestroyAnimation();
    }

    /// <summary>
    /// In this and the other overloads without a start value, the 0 (white for colours) is only a
    /// filler: useCurrentFrom is true, so CreateAnimation never stores it.
    /// </summary>
    public static UIAnimation PositionX(SceneObject rect, float to, float duration) => CreateAnimation(Type.PositionX, rect, true, 0, to, duration);
    public static UIAnimation PositionX(SceneObject rect, float from, float to, float duration) => CreateAnimation(Type.PositionX, rect, false, from, to, duration);
    public static UIAnimation PositionY(SceneObject rect, float to, float duration) => CreateAnimation(Type.PositionY, rect, true, 0, to, duration);
    public static UIAnimation PositionY(SceneObject rect, float from, float to, float duration) => CreateAnimation(Type.PositionY, rect, false, from, to, duration);
    public static UIAnimation ScaleX(SceneObject rect, float to, float duration) => CreateAnimation(Type.ScaleX, rect, true, 0, to, duration);
    public static UIAnimation ScaleX(SceneObject rect, float from, float to, float duration) => CreateAnimation(Type.ScaleX, rect, false, from, to, duration);
    public static UIAnimation ScaleY(SceneObject rect, float to, float duration) => CreateAnimation(Type.ScaleY, rect, true, 0, to, duration);
    public static UIAnimation ScaleY(SceneObject rect, float from, float to, float duration) => CreateAnimation(Type.ScaleY, rect, false, from, to, duration);
    public static UIAnimation RotationZ(SceneObject rect, float to, float duration) => CreateAnimation(Type.RotationZ, rect, true, 0, to, duration);
    public static UIAnimation RotationZ(SceneObject rect, float from, float to, float duration) => CreateAnimation(Type.RotationZ, rect, false, from, to, duration);
    public static UIAnimation Width(SceneObject rect, float to, float duration) => CreateAnimation(Type.Width, rect, true, 0, to, duration);
    public static UIAnimation Width(SceneObject rect, float from, float to, float duration) => CreateAnimation(Type.Width, rect, false, from, to, duration);
    public static UIAnimation Height(SceneObject rect, float to, float duration) => CreateAnimation(Type.Height, rect, true, 0, to, duration);
    public static UIAnimation Height(SceneObject rect, float from, float to, float duration) => CreateAnimation(Type.Height, rect, false, from, to, duration);
    public static UIAnimation Alpha(SceneObject target, float to, float duration) => CreateAnimation(Type.Alpha, target, true, 0, to, duration);
    public static UIAnimation Alpha(SceneObject target, float from, float to, float duration) => CreateAnimation(Type.Alpha, target, false, from, to, duration);
    public static UIAnimation Color(Graphic target, Rgba to, float duration) => CreateColorAnimation(target.SceneObject, true, Rgba.White, to, duration);
    public static UIAnimation Color(Graphic target, Rgba from, Rgba to, float duration) => CreateColorAnimation(target.SceneObject, false, from, to, duration);

    public static UIAnimation CreateAnimation(Type type, SceneObject target, bool useCurrentFrom, float from, float to, float duration)
    {
        var a = CreateUIAnimation(target, type, duration, useCurrentFrom);
        // With useCurrentFrom the old fromValue is left alone, which matters when a reused
        // animation still holds one from an earlier call.
        if (!useCurrentFrom) a.fromValue = from;
        a.toValue = to;
        return a;
    }

    public static UIAnimation CreateColorAnimation(SceneObject target, bool useCurrentFrom, Rgba from, Rgba to, float duration)
    {
        var a = CreateUIAnimation(target, Type.Color, duration, useCurrentFrom);
        if (!useCurrentFrom) a.fromColor = from;
        a.toColor = to;
        return a;
    }

    /// <summary>
    /// Allows one live animation per type and object, so two never compete for the same property. A
    /// reused one gets only a new duration, destroyOnFinish and useCurrentFrom here; its style, id,
    /// finish callback and playing state carry over.
    /// </summary>
    public static UIAnimation CreateUIAnimation(SceneObject target, Type type, float duration, bool useCurrentFrom)
    {
        var a = GetUIAnimation(target, type) ?? target.AddComponent(new UIAnimation { type = type });
        a.duration = duration;
        a.destroyOnFinish = true;
        a.useCurrentFrom = useCurrentFrom;
        return a;
    }

    /// <summary>A live animation of the type on the object, to reuse.</summary>
    public static UIAnimation? GetUIAnimation(SceneObject target, Type type) =>
        target.GetComponents<UIAnimation>().FirstOrDefault(a => a.type == type && !a.isDestroyed);

    /// <summary>A short pop of a pressed control: up to 1.1 and back, on both axes.</summary>
    public static void Pop(SceneObject target, float duration = 0.16f)
    {
        // Each axis needs its own animation, as one animation drives a single number.
        foreach (var t in new[] { Type.ScaleX, Type.ScaleY })
        {
            // Starts from a fixed 1 rather than the current scale, so a second press in mid-pop
            // does not grow from an already enlarged control. With the default 0.16 s, each half
            // takes 0.08 s.
            var a = CreateAnimation(t, target, false, 1, 1.1f, duration / 2);
            a.style = Style.EaseOut;
            // The way back is created only when the way up has finished, because both use the same
            // type and would otherwise share one animation. It ends at exactly 1, whatever scale
            // the control had before.
            a.OnAnimationFinished = o => CreateAnimation(t, o, false, 1.1f, 1, duration / 2).Play();
            a.Play();
        }
    }
}
