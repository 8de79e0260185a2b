/*
 * Shows either a prompt or a quote for the target of the player's hover module. UpdateTarget
 * decides which of the two applies, writes the text and fades the panel; it runs when the target
 * changes, when the language changes, and when OnFrame sees that the target has become usable or
 * unusable. Show and Hide only record whether the HUD wants the panel, and UpdateVisibility
 * combines that with whether there is something to say.
 */
using Lusoveld.Actors;
using Lusoveld.Actors.Components;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>What can be done with the thing aimed at, or what is written on it.</summary>
public sealed class InteractionHudPanel() : FadingHudPanel(defaultFadeDuration: 0.12f)
{
    private const string ActionSeparator = "     ";

    internal Label promptLabel = null!;
    internal Label? quoteLabel;
    internal Node? holdBarRoot;

    /// <summary>Is scaled along x, so its pivot belongs on the left.</summary>
    internal UiRect? holdBarFill;

    private PlayerHoverModule? hoverModule;
    private bool isHudVisible = true;
    /// <summary>
    /// Never true together with hasQuote: a quote takes the place of the prompt.
    /// </summary>
    private bool hasTarget;
    private bool hasQuote;

    public override void Initialize(IGameContext gameContext)
    {
        canvasGroup.Alpha = 0f;
        holdBarRoot?.SetActive(false);
        quoteLabel?.Enabled = false;
        hoverModule = gameContext.Player?.GetModule<PlayerHoverModule>();
        if (hoverModule is null)
        {
            Log.Error("[InteractionHudPanel] The player has no PlayerHoverModule. Run Lusoveld/Setup/Player/Build Upgrade Station.");
            return;
        }

        promptLabel.Sprites = hoverModule.GlyphSettings?.SpriteAsset;
        hoverModule.OnTargetChanged += UpdateTarget;
        hoverModule.OnBindingTextChanged += HoverModule_OnBindingTextChanged;
        GameLanguage.OnLanguageChanged += GameLanguage_OnLanguageChanged;
    }

    public override void CleanUp()
    {
        // The event is static and would keep hold of this panel. Removing a handler that was never
        // added does nothing, so this also holds after an Initialize that returned early.
        GameLanguage.OnLanguageChanged -= GameLanguage_OnLanguageChanged;
        hoverModule?.OnTargetChanged -= UpdateTarget;
        hoverModule?.OnBindingTextChanged -= HoverModule_OnBindingTextChanged;
        base.CleanUp();
    }

    public override void Show()
    {
        isHudVisible = true;
        UpdateVisibility();
    }

    public override void Hide()
    {
        isHudVisible = false;
        UpdateVisibility();
    }

    protected override void OnFrame()
    {
        if (hoverModule is null) return;
        // A target can become usable or unusable while it stays aimed at, which raises no change
        // of target, so it is asked each frame. Quotes are left out: hasTarget is false for them,
        // so a usable target with a quote would differ every frame and restart the fade each time.
        if (hoverModule.CurrentTarget is { } target && !hasQuote && target.CanBeInteractedWith().canInteract != hasTarget) UpdateTarget(target);
        if (holdBarRoot is null || holdBarFill is null) return;

        holdBarRoot.SetActive(hoverModule.HoldProgress > 0f);
        // A progress of 0.4 draws the fill at 40 percent of its width.
        holdBarFill.Scale = new Vector2(hoverModule.HoldProgress, 1f);
    }

    private void UpdateVisibility() => FadeTo((hasTarget || hasQuote) && isHudVisible ? 1f : 0f);

    private void UpdateTarget(ITargetable? target)
    {
        hasQuote = TryGetQuote(target, out var quote);
        hasTarget = !hasQuote && target is not null && target.CanBeInteractedWith().canInteract;
        // TryGetQuote succeeds only when there is a label, so it can be used here without a check.
        if (hasQuote) quoteLabel!.Text = quote;
        if (hasTarget) UpdatePrompt(target!);

        // With nothing to show, the last text stays for the fade.
        if (hasTarget || hasQuote)
        {
            promptLabel.Enabled = hasTarget;
            quoteLabel?.Enabled = hasQuote;
        }

        UpdateVisibility();
    }

    /// <summary>
    /// Succeeds for an initialized actor whose note has text, if there is a label to write it on.
    /// Otherwise the target is treated as one that may have a prompt.
    /// </summary>
    private bool TryGetQuote(ITargetable? target, out string quote)
    {
        quote = target is ActorController { IsInitialized: true } actor && actor.TryGetComp<NoteComponent>(out var note) ? note.Text : "";
        return quoteLabel is not null && quote.Length > 0;
    }

    private void UpdatePrompt(ITargetable target)
    {
        // The target's name stands in when it has no current action. It is escaped so that
        // characters in it are not read as markup.
        promptLabel.Text = FormatPrompt(target.CurrentAction?.LocalizedName ?? RichText.Escape(target.Name));
        if (target is IHoldTargetable { CanHoldInteract: true, HoldAction: { } hold })
        {
            // Both actions share one binding, so with the key E the line reads like "[E] Open
            // [E] Take".
            promptLabel.Text += ActionSeparator + FormatPrompt(hold.LocalizedName);
        }
    }

    private string FormatPrompt(string actionName) => $"{KeyPrompt.Frame(hoverModule!.InteractBindingText)} {actionName}";

    private void HoverModule_OnBindingTextChanged()
    {
        // A quote names no key, so only a prompt is written again.
        if (hasTarget && hoverModule!.CurrentTarget is { } target) UpdatePrompt(target);
    }

    private void GameLanguage_OnLanguageChanged()
    {
        // Goes through UpdateTarget rather than UpdatePrompt because a quote's text has to be read
        // again too.
        if ((hasTarget || hasQuote) && hoverModule!.CurrentTarget is { } target) UpdateTarget(target);
    }
}
