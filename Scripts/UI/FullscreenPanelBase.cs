using Lusoveld.Audio;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>
/// How every full-screen panel opens and closes. Listeners hear of both when the fade starts, never when it ends, and a panel takes
/// input from the start of its opening to the start of its closing, so that a press during the fade out goes to what lies under it.
/// </summary>
public abstract class FullscreenPanelBase : Component
{
    private const float OpenDuration = 0.2f;
    private const float CloseDuration = 0.3f;

    internal UiGroup canvasGroup = null!;
    internal SoundData? openSfx;
    internal SoundData? closeSfx;

    /// <summary>None in the main menu.</summary>
    protected IGameContext? gameContext;

    private Tween canvasTween;

    public event Action<FullscreenPanelBase>? OnPanelOpened;

    public event Action<FullscreenPanelBase>? OnPanelClosed;

    public bool IsOpen { get; private set; }

    /// <summary>Whether the close and pause actions may close the panel now.</summary>
    public abstract bool CanBeManuallyClosed { get; }

    public abstract EUiPanel Panel { get; }

    public virtual void Initialize(IGameContext? context) => gameContext = context;

    public virtual void Open()
    {
        FadePanel(isOpening: true, OpenDuration);
        CompleteOpening();
    }

    public virtual void Close()
    {
        FadePanel(isOpening: false, CloseDuration);
        CompleteClosing();
    }

    /// <summary>Opens or closes the panel over a fade of its own length; a fade still running is first jumped to its end.</summary>
    protected void FadePanel(bool isOpening, float duration)
    {
        IsOpen = isOpening;
        canvasTween.Complete();
        canvasTween = canvasGroup.FadeTo(isOpening ? 1f : 0f, duration);
        canvasGroup.SetInput(isOpening);
    }

    protected void CompleteOpening()
    {
        OnPanelOpened?.Invoke(this);
        AudioManager.Instance?.PlayUI(openSfx);
    }

    protected void CompleteClosing()
    {
        OnPanelClosed?.Invoke(this);
        AudioManager.Instance?.PlayUI(closeSfx);
    }
}
