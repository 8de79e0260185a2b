/*
 * Drives the player's modules through one shared list, built by Initialize and then used for
 * start-up, clean-up, lookup and changes of control. Initialize must run before PostInitialize,
 * which listens for full-screen panels and then applies the saved state. Modules lose control when
 * a panel opens or a script blocks input, and regain it only when neither holds. Saving and
 * loading go through the typed fields instead of the list, and only some modules take part.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Core.GameState;
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.GameState;

namespace Lusoveld.Player;

/// <summary>The root of the player. It starts, blocks, saves and finds the modules, any of which may be absent, and speaks for them.</summary>
public sealed partial class PlayerController : Component, IGameStateContributor
{
    /// <summary>
    /// Null means that the player lacks the module, which is why uses of these fields are
    /// null-conditional.
    /// </summary>
    internal PlayerMovementModule? movementModule;
    internal PlayerCameraModule? cameraModule;
    internal PlayerKatanaModule? katanaModule;
    internal PlayerCarryModule? carryModule;
    internal PlayerHoverModule? hoverModule;
    internal PlayerFocusModule? focusModule;
    internal PlayerAbilityModule? abilityModule;
    internal PlayerFlowModule? flowModule;
    internal PlayerMeditationModule? meditationModule;
    internal PlayerStingModule? stingModule;
    internal PlayerIntroModule? introModule;
    internal PlayerBlessingModule? blessingModule;

    /// <summary>
    /// Empty until Initialize. Its order is the order in which modules start, clean up and hear of
    /// panels, and it decides which match GetModule returns.
    /// </summary>
    private readonly List<IPlayerModule> modules = [];
    private IGameContext? gameContext;

    /// <summary>Whether a scripted sequence has taken control. A full-screen panel blocks the player too, but does not show here.</summary>
    public bool IsInputBlocked { get; private set; }

    /// <summary>
    /// With no context or no UI manager, no panel counts as open.
    /// </summary>
    private bool IsPanelOpen => gameContext?.UiManager is { IsAnyFullscreenOpen: true };

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        // Absent modules are null here, and OfType drops them. The list is appended to and not
        // cleared, so Initialize is meant to run once.
        Component?[] inOrder =
        [
            movementModule, cameraModule, katanaModule, carryModule, hoverModule, focusModule,
            abilityModule, flowModule, meditationModule, stingModule, blessingModule, introModule,
        ];
        modules.AddRange(inOrder.OfType<IPlayerModule>());
        // Hooked before the modules start, so that an event raised during their Initialize is
        // already passed on.
        HookRelays();
        foreach (var module in modules) module.Initialize(gameContext);

        // The katana module has only now made its cutter.
        katanaModule?.Cutter?.OnAncientStruck += RelayAncientBambooMet;
    }

    public void PostInitialize()
    {
        var timer = new StepTimer("[PlayerController] PostInitialize (ms):");
        foreach (var module in modules)
        {
            // Runs only after all modules have been through Initialize, so one module may rely
            // here on what another set up there.
            module.PostInitialize();
            timer.Step(module.GetType().Name);
        }

        if (App.IsDevelopmentBuild) Log.Info(timer.ToString());

        gameContext?.UiManager?.OnFullscreenPanelOpened += TakeControl;
        gameContext?.UiManager?.OnFullscreenPanelClosed += HandlePanelClosed;
        // Comes last, so that saved values land on modules that are fully started and are not
        // overwritten by their start-up.
        ApplyDataModel(gameContext?.GameState.Player);
    }

    public void CleanUp()
    {
        gameContext?.UiManager?.OnFullscreenPanelOpened -= TakeControl;
        gameContext?.UiManager?.OnFullscreenPanelClosed -= HandlePanelClosed;
        // Relays come off before the modules clean up, so events raised while they shut down are
        // not passed on.
        UnhookRelays();
        foreach (var module in modules) module.CleanUp();
    }

    public void SetInputBlocked(bool isBlocked)
    {
        // Repeating the current state does nothing, so blocks do not nest: one call with false
        // ends the block however many calls asked for it.
        if (IsInputBlocked == isBlocked) return;
        IsInputBlocked = isBlocked;

        // An open panel has taken control already, and its closing will look at the flag.
        if (IsPanelOpen) return;
        if (isBlocked) TakeControl();
        else ReturnControl();
    }

    /// <summary>The first registered module that is a <typeparamref name="T"/>.</summary>
    public T? GetModule<T>() where T : class
    {
        // T may be an interface as well as a module class. Before Initialize the list is empty and
        // the result is null.
        foreach (var module in modules)
        {
            if (module is T match) return match;
        }

        return null;
    }

    public bool TryGetModule<T>([NotNullWhen(true)] out T? module) where T : class => (module = GetModule<T>()) is not null;

    public void ContributeToGameState(GameDataModel state)
    {
        var model = state.Player;
        // ApplyDataModel ignores a model without this mark, so it has to be set for the captured
        // values to be restored.
        model.HasState = true;
        movementModule?.CaptureDataModel(model);
        cameraModule?.CaptureDataModel(model);
        katanaModule?.CaptureDataModel(model);
        carryModule?.CaptureDataModel(model);
        focusModule?.CaptureDataModel(model);
    }

    public void ApplyDataModel(PlayerDataModel? model)
    {
        // With no model, or one never captured into, the modules keep the values they started
        // with.
        if (model is not { HasState: true }) return;
        movementModule?.ApplyDataModel(model);
        cameraModule?.ApplyDataModel(model);
        katanaModule?.ApplyDataModel(model);
        carryModule?.ApplyDataModel(model);
        focusModule?.ApplyDataModel(model);
    }

    private void HandlePanelClosed()
    {
        // Both reasons must be gone. If a script blocks input while a panel is open, closing the
        // panel returns nothing, and the later SetInputBlocked(false) does.
        if (!IsPanelOpen && !IsInputBlocked) ReturnControl();
    }

    private void TakeControl()
    {
        // A panel that opens during a scripted block brings a second call with no close between,
        // so modules must accept repeated opens.
        foreach (var module in modules) module.OnFullscreenUiOpen();
    }

    private void ReturnControl()
    {
        foreach (var module in modules) module.OnFullscreenUiClose();
    }
}
