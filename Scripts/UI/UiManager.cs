/*
 * Keeps the HUD, cursor, pause and Steam action set in step with the full-screen panels.
 * Initialize must come before PostInitialize, which sets up the panels and listens to them;
 * CleanUp undoes both. Opening and closing methods only call the panel itself, and the panel's
 * event then leads to Panel_OnPanelOpened or Panel_OnPanelClosed. These update the cursor and
 * IsAnyFullscreenOpen, run FollowOpenPanels, and raise the public event last, so listeners see the
 * finished state.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.UI;

/// <summary>Runs the HUD and the full-screen panels, and pauses the game while the pause menu is open.</summary>
public sealed partial class UiManager : Component, IManager
{
    internal UiCanvas canvas = null!;

    /// <summary>In closing order: a panel that opens over another comes before it.</summary>
    internal FullscreenPanelBase[] fullscreenPanels = [];

    private IGameContext gameContext = null!;
    private bool isInitialized;
    /// <summary>
    /// CanHandlePanelInput compares this with the current frame; -1 means no panel has changed yet.
    /// </summary>
    private int lastPanelChangeFrame = -1;

    public event Action? OnFullscreenPanelOpened;
    public event Action? OnFullscreenPanelClosed;
    public event Action? OnGameSaveRequested;

    /// <summary>
    /// Stored rather than counted, and written only by the two panel handlers.
    /// </summary>
    public bool IsAnyFullscreenOpen { get; private set; }

    public IReadOnlyList<FullscreenPanelBase> FullscreenPanels => fullscreenPanels;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        GameLanguage.EnsureLoaded();
        // Inactive labels are included because those in hidden panels would otherwise miss their
        // wording.
        MapWording.ApplyTo(Node.GetAllInChildren<LocalLabel>(includeInactive: true));
        // PostInitialize loops over the list filled here.
        RegisterHudPanels();
        SubscribeToActions();
        isInitialized = true;
    }

    public void PostInitialize()
    {
        foreach (var panel in hudPanels) panel.Initialize(gameContext);
        foreach (var panel in fullscreenPanels)
        {
            panel.Initialize(gameContext);
            panel.OnPanelOpened += Panel_OnPanelOpened;
            panel.OnPanelClosed += Panel_OnPanelClosed;
        }

        // Sets the starting action set, which otherwise changes only when a panel opens or closes.
        UpdateSteamActionSet();
        SubscribeToDevices();
        SubscribeToPlayer();
    }

    public void CleanUp()
    {
        // Cleared first, so that panel input is refused and a pause menu still waiting for the end
        // of the frame gives up.
        isInitialized = false;
        UnsubscribeFromDevices();
        aimDotTween.Stop();
        UnsubscribeFromPlayer();
        UnsubscribeFromActions();

        foreach (var panel in hudPanels) panel.CleanUp();
        // Without this, another Initialize would add the panels a second time.
        hudPanels.Clear();
        foreach (var panel in fullscreenPanels)
        {
            panel.OnPanelOpened -= Panel_OnPanelOpened;
            panel.OnPanelClosed -= Panel_OnPanelClosed;
        }
    }

    /// <summary>Opens the panel of a kind, unless it is open.</summary>
    public void TriggerPanel(EUiPanel kind)
    {
        if (Array.Find(fullscreenPanels, panel => panel.Panel == kind) is { IsOpen: false } closed) closed.Open();
    }

    /// <summary>Closes the panel of a kind, if it lets itself be closed.</summary>
    public void ClosePanel(EUiPanel kind)
    {
        if (FindOpenPanel(kind) is { CanBeManuallyClosed: true } panel) panel.Close();
    }

    public bool IsPanelOpen(EUiPanel kind) => FindOpenPanel(kind) is not null;

    /// <summary>
    /// With the pause menu and one other panel open the count is 2, so this is false for both.
    /// </summary>
    public bool IsOnlyPanelOpen(EUiPanel kind) => IsPanelOpen(kind) && CountOpenPanels() == 1;

    public int CountOpenPanels()
    {
        var count = 0;
        foreach (var panel in fullscreenPanels) count += panel.IsOpen ? 1 : 0;
        return count;
    }

    public bool AreAllPanelsClosed() => CountOpenPanels() == 0;

    /// <summary>True when any panel was open, even one that refused to close.</summary>
    public bool TryCloseTopPanel()
    {
        var top = Array.Find(fullscreenPanels, static panel => panel.IsOpen);
        if (top is { CanBeManuallyClosed: true }) top.Close();
        // A panel that refused still counts, which keeps the close and pause actions from opening
        // the pause menu over it.
        return top is not null;
    }

    public void RequestGameSave() => OnGameSaveRequested?.Invoke();

    public void SetCanvasVisible(bool isVisible) => canvas.Enabled = isVisible;

    public void ToggleCanvas() => SetCanvasVisible(!canvas.Enabled);

    public void LockCursor()
    {
        // The intro keeps the dot hidden even though the cursor is locked for play.
        FadeAimDot(IsIntroPlaying ? 0f : 1f);
        Cursor.Lock();
    }

    public void UnlockCursor()
    {
        FadeAimDot(0f);
        Cursor.Unlock();
    }

    /// <summary>
    /// Worked out afresh after each panel change: other panels do not pause by themselves, and a
    /// panel over the pause menu leaves the game paused.
    /// </summary>
    public void UpdatePause() => gameContext.TimeManager?.SetPaused(IsPanelOpen(EUiPanel.PauseMenu));

    private FullscreenPanelBase? FindOpenPanel(EUiPanel kind)
    {
        foreach (var panel in fullscreenPanels)
        {
            if (panel.IsOpen && panel.Panel == kind) return panel;
        }

        return null;
    }

    private void Panel_OnPanelOpened(FullscreenPanelBase panel)
    {
        UnlockCursor();
        // Must be set before FollowOpenPanels, since UpdateHud and UpdateSteamActionSet read it.
        IsAnyFullscreenOpen = true;
        FollowOpenPanels();
        OnFullscreenPanelOpened?.Invoke();
    }

    private void Panel_OnPanelClosed(FullscreenPanelBase panel)
    {
        // Relies on the panel reporting itself closed before it raises the event. If two were
        // open, one remains, so the cursor stays free and the flag stays true.
        if (AreAllPanelsClosed())
        {
            LockCursor();
            IsAnyFullscreenOpen = false;
        }

        FollowOpenPanels();
        OnFullscreenPanelClosed?.Invoke();
    }

    private void FollowOpenPanels()
    {
        lastPanelChangeFrame = Clock.Frame;
        UpdatePause();
        UpdateHud();
        UpdateSteamActionSet();
    }
}
