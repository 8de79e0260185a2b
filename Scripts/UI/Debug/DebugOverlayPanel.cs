using Lusoveld.Dev;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A developers' overlay that a key turns on and off, and that hides along with the HUD.</summary>
public abstract class DebugOverlayPanel : Component, IHudPanel
{
    protected const string DebugGroup = "Debug";

    internal UiGroup canvasGroup = null!;
    internal Key toggleKey;
    internal float refreshInterval;

    protected IGameContext gameContext = null!;
    protected bool isAvailable;
    protected bool isToggledOn;

    private bool isHudVisible = true;
    private float refreshTimer;

    protected bool IsVisible => isAvailable && isToggledOn && isHudVisible;

    protected bool WasKeyPressed => isAvailable && Inputs.Keyboard.WasPressed(toggleKey) && !DevKeys.IsTyping;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        isAvailable = TrySetUp();
        UpdateVisibility();
    }

    public void CleanUp()
    {
        DevKeys.Remove(this);
        isAvailable = false;
    }

    public void Show()
    {
        isHudVisible = true;
        UpdateVisibility();
    }

    public void Hide()
    {
        isHudVisible = false;
        UpdateVisibility();
    }

    /// <summary>False leaves the overlay off for good.</summary>
    protected abstract bool TrySetUp();

    protected void SetToggled(bool isOn)
    {
        (isToggledOn, refreshTimer) = (isOn, 0f);
        UpdateVisibility();
    }

    /// <summary>Counts a frame toward the next refresh, and tells whether that is due.</summary>
    protected bool TickRefresh()
    {
        if (!IsVisible || (refreshTimer -= Clock.UnscaledDeltaTime) > 0f) return false;

        refreshTimer = refreshInterval;
        return true;
    }

    private void UpdateVisibility() => canvasGroup.Alpha = IsVisible ? 1f : 0f;
}
