using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A picture flashed over the whole screen. It does not fade with the HUD: hiding cuts it off.</summary>
public abstract class FlashHudPanel : Component, IHudPanel
{
    private TweenSequence? sequence;

    protected bool IsShown { get; private set; } = true;

    protected abstract Image? Picture { get; }

    public abstract void Initialize(IGameContext gameContext);

    public virtual void CleanUp() => sequence?.Stop();

    public void Show() => IsShown = true;

    public void Hide()
    {
        IsShown = false;
        sequence?.Stop();
        Picture?.Enabled = false;
    }

    /// <summary>Fades the picture in to a colour and out again, in place of any flash that is running.</summary>
    protected void Flash(Color color, float inTime, float outTime, Ease outEase, Tween alongside = default)
    {
        var picture = Picture!;
        (picture.Color, picture.Enabled) = (color.WithAlpha(0f), true);
        sequence?.Stop();
        sequence = new TweenSequence(this)
            .Then(picture.FadeTo(color.A, inTime))
            .With(Tween.Value(picture, color.A, 0f, outTime, alpha => picture.Alpha = alpha, outEase, delay: inTime))
            .With(alongside)
            .Call(() => picture.Enabled = false);
    }
}
