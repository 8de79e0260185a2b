/*
 * Draws the player's focus module: the meter as a bar, stored charges as icons, and the key prompt
 * while there is a charge to spend. OnFrame moves the bar towards the meter, while the module's
 * events redraw it at once and add a bump or a shake. All drawing goes through UpdateBar, which
 * also makes and refreshes the icons. A vow can hide the panel for good, but its state is still
 * kept up to date behind the zero alpha.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Player;
using Lusoveld.Vows;

namespace Lusoveld.UI;

/// <summary>The focus meter: a bar that fills towards the next charge, an icon for each one stored, and the key that spends them.</summary>
public sealed class FocusHudPanel : FadingHudPanel
{
    private static readonly Color InvisibleColor = new(1f, 1f, 1f, 0f);

    internal UiRect bar = null!;
    internal UiRect fill = null!;
    internal Image fillImage = null!;
    internal UiRect chargeIconParent = null!;
    internal Func<Image> chargeIconTemplate = null!;
    internal Label readyLabel = null!;
    internal InputAction? focusAction;
    internal InputGlyphSettings? glyphSettings;
    internal Label? titleLabel;
    internal LocalText titleText;
    internal Color chargingColor = new(0.75f, 0.85f, 0.8f, 0.7f);
    internal Color readyColor = new(1f, 0.45f, 0.35f);
    internal float fullPulseAmount = 0.25f;
    internal float fullPulseFrequency = 1.5f;

    /// <summary>Whole bars a second that the fill may rise; it drops at once.</summary>
    internal float fillSpeed = 1.5f;
    internal float bumpStrength = 0.2f;
    internal float bumpDuration = 0.25f;
    internal float iconBumpStrength = 0.5f;
    internal float deniedShake = 10f;
    internal float deniedShakeDuration = 0.25f;

    private readonly List<Image> icons = [];
    private PlayerFocusModule focusModule = null!;
    private Tween bumpTween;
    private Tween iconBumpTween;
    private Tween shakeTween;
    private bool isHiddenByVow;
    /// <summary>
    /// True only while focusModule is set, so OnFrame and CleanUp test it before they touch the
    /// module.
    /// </summary>
    private bool isSubscribed;
    /// <summary>
    /// The bar's place at rest, read once, because its position during a shake is not a place to
    /// return to.
    /// </summary>
    private Vector2 barPosition;
    private Color iconColor;
    private Color readyLabelColor;
    private float shownRatio = -1f;

    public override void Initialize(IGameContext gameContext)
    {
        isHiddenByVow = gameContext.RunManager?.IsVowActive(EVow.StillMind) ?? false;
        if (isHiddenByVow) canvasGroup.Alpha = 0f;
        if (gameContext.Player?.GetModule<PlayerFocusModule>() is not { } module)
        {
            Log.Error("[FocusHudPanel] The player has no PlayerFocusModule. Run Lusoveld/Setup/Player/Build Harvest Wind.");
            return;
        }

        focusModule = module;
        Subscribe();
        (barPosition, readyLabelColor) = (bar.Position, readyLabel.Color);
        readyLabel.Sprites = glyphSettings?.SpriteAsset;
        UpdateReadyText();
        UpdateBar(focusModule.MeterRatio);
    }

    public override void CleanUp()
    {
        if (isSubscribed) Unsubscribe();
        bumpTween.Stop();
        iconBumpTween.Stop();
        shakeTween.Stop();
        base.CleanUp();
    }

    public override void Show()
    {
        // Under the vow the alpha set in Initialize has to stay zero, so the request to fade in is
        // dropped.
        if (!isHiddenByVow) base.Show();
    }

    protected override void OnFrame()
    {
        // The smaller value wins: with a speed of 1.5 and a frame of 0.02 seconds the bar rises by
        // at most 0.03, while a meter below the shown ratio is taken over at once.
        if (isSubscribed) UpdateBar(MathF.Min(focusModule.MeterRatio, shownRatio + fillSpeed * Clock.UnscaledDeltaTime));
    }

    private void Subscribe()
    {
        isSubscribed = true;
        focusModule.OnChargeGained += FocusModule_OnChargeGained;
        focusModule.OnHarvested += FocusModule_OnHarvested;
        focusModule.OnHarvestDenied += FocusModule_OnHarvestDenied;
        InputPrompts.OnPromptsChanged += UpdateReadyText;
        if (titleText.IsSet) titleText.Watch(TitleText_OnStringChanged);
    }

    private void Unsubscribe()
    {
        isSubscribed = false;
        focusModule.OnChargeGained -= FocusModule_OnChargeGained;
        focusModule.OnHarvested -= FocusModule_OnHarvested;
        focusModule.OnHarvestDenied -= FocusModule_OnHarvestDenied;
        InputPrompts.OnPromptsChanged -= UpdateReadyText;
        titleText.Unwatch(TitleText_OnStringChanged);
    }

    private void UpdateReadyText()
    {
        if (focusAction is not null) readyLabel.Text = KeyPrompt.Of(focusAction, glyphSettings);
    }

    private void UpdateBar(float ratio)
    {
        shownRatio = ratio;
        // The ratio is the right anchor, so at 0.4 the fill ends at 40 percent of its parent's
        // width.
        fill.AnchorMax = new Vector2(ratio, 1f);

        // Swings between 0.75 and 1.25 with the default amount, one and a half times a second, in
        // unscaled time.
        var pulse = 1f + fullPulseAmount * MathF.Sin(MathF.Tau * fullPulseFrequency * Clock.UnscaledTime);
        var hasCharge = focusModule.Charges > 0;
        fillImage.Color = focusModule.IsFull ? readyColor.Brightened(pulse) : chargingColor;
        titleLabel?.Color = hasCharge ? readyColor : InvisibleColor;
        UpdateIcons(pulse);
        readyLabel.Enabled = hasCharge;
        readyLabel.Color = readyLabelColor.Brightened(pulse);
    }

    /// <summary>
    /// A maximum of 3 charges needs two icons. Missing ones are made on the next call after the
    /// maximum grows; the list never shrinks, and icons beyond the stored charges are hidden.
    /// </summary>
    private void UpdateIcons(float pulse)
    {
        // The last charge is the bar itself.
        while (icons.Count < focusModule.MaxCharges - 1) AddIcon();
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].Node.SetActive(i < focusModule.StoredCharges);
            icons[i].Color = iconColor.Brightened(pulse);
        }
    }

    private void AddIcon()
    {
        var icon = Node.Build(chargeIconTemplate, chargeIconParent.Node);
        icons.Add(icon);
        icon.Node.Name = $"ChargeIcon{icons.Count}";
        // Read before UpdateIcons tints the icon. Each pulse is applied to this untouched colour,
        // so the brightening does not add up from frame to frame.
        iconColor = icon.Color;
    }

    private void PlayBump()
    {
        bumpTween.Stop();
        bumpTween = bar.Bump(bumpStrength, bumpDuration);
    }

    private void FocusModule_OnChargeGained()
    {
        // If the meter has started over at 0.1 while the bar shows 0.95, the bar drops to 0.1; if
        // the meter is ahead, the bar stays and OnFrame lets it rise. The call also makes any
        // missing icons before one is picked below.
        UpdateBar(MathF.Min(shownRatio, focusModule.MeterRatio));
        PlayBump();

        // Icons fill from the front, so the charge just stored is the last visible one: 2 stored
        // charges give index 1. When the module is full, the new charge is the bar and no icon is
        // bumped.
        var newest = focusModule.StoredCharges - 1;
        if (focusModule.IsFull || newest < 0 || newest >= icons.Count) return;
        // Finished rather than stopped, because it may be running on another icon, which would be
        // left at a size part of the way through.
        iconBumpTween.Complete();
        iconBumpTween = icons[newest].Rect.Bump(iconBumpStrength, bumpDuration);
    }

    private void FocusModule_OnHarvested(int pieces)
    {
        // Takes the meter as it is, without the limit on rising that OnFrame applies.
        UpdateBar(focusModule.MeterRatio);
        PlayBump();
    }

    private void FocusModule_OnHarvestDenied(EHarvestDenial denial)
    {
        // Other reasons for a refusal have nothing to do with the meter, so the bar stays still.
        if (denial != EHarvestDenial.NoCharge) return;
        shakeTween.Stop();
        shakeTween = bar.Shake(barPosition, deniedShake, deniedShakeDuration);
    }

    private void TitleText_OnStringChanged(string text) => titleLabel?.Text = text;
}
