using Lusoveld.Engine.Tweens;

namespace Lusoveld.Engine.UI;

/// <summary>The animations that interface code asks for again and again.</summary>
public static class UiTweens
{
    public static Tween FadeTo(this UiGroup group, float alpha, float duration,
        Ease ease = Ease.OutQuad, float delay = 0f, TweenTime time = TweenTime.Unscaled) =>
        Tween.Towards(group, () => group.Alpha, alpha, duration, value => group.Alpha = value, ease, delay, time);

    public static Tween FadeTo(this Graphic graphic, float alpha, float duration,
        Ease ease = Ease.OutQuad, float delay = 0f, TweenTime time = TweenTime.Unscaled) =>
        Tween.Towards(graphic, () => graphic.Alpha, alpha, duration, value => graphic.Alpha = value, ease, delay, time);

    /// <summary>Resets the scale to 1 and punches it.</summary>
    public static Tween Bump(this UiRect rect, float strength, float duration)
    {
        rect.Scale = Vector2.One;
        return Tween.Punch(rect, strength, duration, offset => rect.Scale = new Vector2(1f + offset));
    }

    /// <summary>Puts the rectangle at its resting position and punches it sideways. A layout would overrule it.</summary>
    public static Tween Shake(this UiRect rect, Vector2 restPosition, float strength, float duration)
    {
        rect.Position = restPosition;
        return Tween.Punch(rect, strength, duration, offset => rect.Position = restPosition + new Vector2(offset, 0f));
    }
}
