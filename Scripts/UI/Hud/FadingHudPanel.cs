/*
 * Fades the canvas group to 1 on Show and to 0 on Hide, stopping the running fade first so that
 * the latest call wins. A subclass that overrides CleanUp must call the base, which stops the
 * fade.
 */
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A HUD panel that fades in and out as a whole.</summary>
public abstract class FadingHudPanel(float defaultFadeDuration = 0.2f) : Component, IHudPanel
{
    internal UiGroup canvasGroup = null!;
    internal float fadeDuration = defaultFadeDuration;

    private Tween visibilityTween;

    public abstract void Initialize(IGameContext gameContext);

    public virtual void CleanUp() => visibilityTween.Stop();

    public virtual void Show() => FadeTo(1f);

    public virtual void Hide() => FadeTo(0f);

    protected void FadeTo(float alpha)
    {
        visibilityTween.Stop();
        visibilityTween = canvasGroup.FadeTo(alpha, fadeDuration);
    }
}
