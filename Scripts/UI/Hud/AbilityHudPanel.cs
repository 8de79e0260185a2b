/*
 * Keeps an icon for each ability the player's PlayerAbilityModule offers, with locked ones built
 * but hidden. Initialize creates the icons and subscribes to the module, whose events then reveal,
 * bump or shake them, while OnFrame passes each controller's state to its icon. CleanUp undoes the
 * subscriptions and drops the module, which also stops the frame updates.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Abilities;
using Lusoveld.Controls;
using Lusoveld.Engine.UI;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>A row with an icon for each ability that the player has learned.</summary>
public sealed class AbilityHudPanel : FadingHudPanel
{
    private static readonly int EnumCount = Enum.GetValues<EAbility>().Length;

    internal UiRect iconParent = null!;
    internal Func<AbilityIconElement> iconTemplate = null!;
    internal InputGlyphSettings? glyphSettings;

    /// <summary>
    /// Indexed by the numeric value of EAbility, so those values must run from 0 without gaps. A
    /// slot is null where the module has no such ability.
    /// </summary>
    private readonly AbilityIconElement?[] elements = new AbilityIconElement?[EnumCount];
    private PlayerAbilityModule? abilityModule;

    public override void Initialize(IGameContext gameContext)
    {
        abilityModule = gameContext.Player?.GetModule<PlayerAbilityModule>();
        if (abilityModule is null)
        {
            Log.Error("[AbilityHudPanel] The player has no PlayerAbilityModule. Run Lusoveld/Setup/Player/Build Abilities.");
            return;
        }

        for (var i = 0; i < abilityModule.AbilityCount; i++)
        {
            var settings = abilityModule.GetSettings(i);
            // An existing icon is kept, so a second Initialize after CleanUp doesn't build the row
            // twice.
            elements[(int)settings.Ability] ??= CreateElement(settings, gameContext.ProgressionManager?.IsAbilityUnlocked(settings.Ability) ?? false);
        }

        // Needs both the module and the icons. Later calls come from the prompt event, which is
        // subscribed only while abilityModule is set.
        UpdateKeyTexts();
        abilityModule.OnAbilityUnlocked += AbilityModule_OnAbilityUnlocked;
        abilityModule.OnAbilityStarted += AbilityModule_OnAbilityStarted;
        abilityModule.OnAbilityReady += AbilityModule_OnAbilityReady;
        abilityModule.OnAbilityDenied += AbilityModule_OnAbilityDenied;
        InputPrompts.OnPromptsChanged += UpdateKeyTexts;
    }

    public override void CleanUp()
    {
        // The module is null if Initialize found none, and CleanUp must still run through.
        abilityModule?.OnAbilityUnlocked -= AbilityModule_OnAbilityUnlocked;
        abilityModule?.OnAbilityStarted -= AbilityModule_OnAbilityStarted;
        abilityModule?.OnAbilityReady -= AbilityModule_OnAbilityReady;
        abilityModule?.OnAbilityDenied -= AbilityModule_OnAbilityDenied;
        InputPrompts.OnPromptsChanged -= UpdateKeyTexts;
        foreach (var element in elements) element?.CleanUp();
        abilityModule = null;
        base.CleanUp();
    }

    public bool TryGetElement(EAbility ability, [NotNullWhen(true)] out AbilityIconElement? element) =>
        (element = elements[(int)ability]) is not null;

    protected override void OnFrame()
    {
        if (abilityModule is null) return;
        foreach (var element in elements)
        {
            if (element is not null && abilityModule.TryGetController(element.Ability, out var controller)) element.UpdateState(controller);
        }
    }

    private AbilityIconElement CreateElement(AbilitySettings settings, bool isUnlocked)
    {
        var element = Node.Build(iconTemplate, iconParent.Node);
        element.Setup(settings, glyphSettings?.SpriteAsset);
        element.Node.SetActive(isUnlocked);
        return element;
    }

    private void UpdateKeyTexts()
    {
        foreach (var element in elements.OfType<AbilityIconElement>())
        {
            // An ability without an action keeps its label as it is, which leaves room for the
            // count that a passive ability writes there.
            if (abilityModule!.TryGetAction(element.Ability, out var action)) element.SetKeyText(InputPrompts.GetPromptText(action, glyphSettings));
        }
    }

    private void AbilityModule_OnAbilityUnlocked(EAbility ability)
    {
        // An ability may be unlocked that has no icon in this row.
        if (!TryGetElement(ability, out var element)) return;
        element.Node.SetActive(true);
        element.PlayBump();
    }

    private void AbilityModule_OnAbilityStarted(EAbility ability) => elements[(int)ability]?.PlayBump();

    private void AbilityModule_OnAbilityReady(EAbility ability)
    {
        // A passive ability becomes ready without the player's doing, so its icon doesn't bump. If
        // no controller is found, the ability counts as not passive.
        var isPassive = abilityModule!.TryGetController(ability, out var controller) && controller.IsPassive;
        if (!isPassive) elements[(int)ability]?.PlayBump();
    }

    private void AbilityModule_OnAbilityDenied(EAbility ability) => elements[(int)ability]?.PlayDenied();
}
