namespace Lusoveld.UI;

// TODO: fill in.
/// <summary>Runs the HUD and the full-screen panels.</summary>
public sealed class UiManager : Component, IManager
{
    public event Action? OnFullscreenPanelOpened { add { } remove { } }
    public event Action? OnFullscreenPanelClosed { add { } remove { } }
    public event Action? OnGameSaveRequested;

    public bool IsAnyFullscreenOpen => false;

    public void RequestGameSave() => OnGameSaveRequested?.Invoke();

    public void ShowSaveIndicator() { }

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
