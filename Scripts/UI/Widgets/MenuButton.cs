/*
 * Turns hover and selection into a single highlight, and clicks into an event that carries the
 * button. The pointer and selection handlers each change one of the two flags and pass the other
 * along to UpdateHighlight. That method acts only when the combined state flips, playing the hover
 * sound if due and starting the fades through AnimateHighlight. OnDisable drops the highlight at
 * once, without a fade.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A menu entry: a button that stands for an action, and lights up while it is hovered or selected.</summary>
public sealed class MenuButton : Component, IHoverHandler, ISelectionHandler
{
    internal Label label = null!;
    internal Button button = null!;

    /// <summary>Ornaments that show only while the button is highlighted.</summary>
    internal Image[] decorators = [];

    internal EMenuAction menuAction;
    internal bool adjustTextSpacing;
    internal float fadeInDuration = 0.15f;
    internal float fadeOutDuration = 0.25f;
    internal float defaultSpacing;
    internal float hoveredSpacing = 20f;
    internal SoundData? hoverSfx;
    internal SoundData? clickSfx;

    private readonly List<Tween> decoratorTweens = [];
    private Tween tween;
    private bool isHovered;
    private bool isSelected;
    /// <summary>
    /// Equals isHovered or isSelected once UpdateHighlight has run; kept separately so that a flip
    /// can be noticed.
    /// </summary>
    private bool isHighlighted;

    public event Action<MenuButton>? OnButtonClicked;

    public EMenuAction MenuAction => menuAction;

    /// <summary>The button's own flag, whatever the groups above it say.</summary>
    public bool IsInteractable => button.Interactable;

    public Selectable Selectable => button;

    public void SetInteractable(bool isInteractable) => button.Interactable = isInteractable;

    public void SetLabel(string text) => label.Text = text;

    /// <summary>Clicks as a player would, for shortcuts.</summary>
    public void Click() => button.Click();

    void IHoverHandler.OnPointerEnter() => UpdateHighlight(hovered: true, isSelected, byPlayer: true);

    /// <summary>
    /// The selection is passed on unchanged, so a selected button stays lit when the pointer
    /// leaves.
    /// </summary>
    void IHoverHandler.OnPointerExit() => UpdateHighlight(hovered: false, isSelected, byPlayer: false);

    /// <summary>
    /// Selection that does not come from navigation lights the button without the hover sound.
    /// </summary>
    void ISelectionHandler.OnSelected(bool byNavigation) => UpdateHighlight(isHovered, selected: true, byNavigation);

    void ISelectionHandler.OnDeselected() => UpdateHighlight(isHovered, selected: false, byPlayer: false);

    protected override void OnStart() => button.OnClicked += Button_OnClicked;

    protected override void OnDisable()
    {
        isHovered = isSelected = false;
        if (!isHighlighted)
        {
            return;
        }

        isHighlighted = false;
        // A fade still running would overwrite the resting values set below.
        StopTweens();
        foreach (var decorator in decorators)
        {
            decorator.Alpha = 0f;
        }

        if (adjustTextSpacing)
        {
            label.CharacterSpacing = defaultSpacing;
        }
    }

    private void Button_OnClicked()
    {
        AudioManager.Instance?.PlayUI(clickSfx);
        OnButtonClicked?.Invoke(this);
    }

    private void UpdateHighlight(bool hovered, bool selected, bool byPlayer)
    {
        (isHovered, isSelected) = (hovered, selected);
        // Selecting a button that is already hovered leaves the combined state true, so neither
        // sound nor fade starts again.
        if (isHighlighted == (hovered || selected))
        {
            return;
        }

        // The old and new states are known to differ here, so flipping gives the new one.
        isHighlighted = !isHighlighted;
        // A button that cannot be used still lights up, but silently.
        if (isHighlighted && byPlayer && IsInteractable)
        {
            AudioManager.Instance?.PlayUI(hoverSfx);
        }

        AnimateHighlight(isHighlighted ? fadeInDuration : fadeOutDuration);
    }

    private void AnimateHighlight(float duration)
    {
        StopTweens();
        foreach (var decorator in decorators)
        {
            decoratorTweens.Add(decorator.FadeTo(isHighlighted ? 1f : 0f, duration));
        }

        if (adjustTextSpacing)
        {
            var spacing = isHighlighted ? hoveredSpacing : defaultSpacing;
            // Starts from the present spacing, so a highlight reversed halfway turns back without
            // a jump.
            tween = Tween.Value(this, label.CharacterSpacing, spacing, duration, value => label.CharacterSpacing = value, Ease.InOutSine);
        }
    }

    private void StopTweens()
    {
        tween.Stop();
        decoratorTweens.ForEach(static fade => fade.Stop());
        // Emptied so that the next highlight does not pile its fades on top of the old ones.
        decoratorTweens.Clear();
    }
}
