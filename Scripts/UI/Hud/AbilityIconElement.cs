/*
 * Draws the state of one ability and plays its short animations. Setup assigns the ability and the
 * starting look; after that, UpdateState is meant to be called repeatedly with the ability's
 * controller and sets colour and fill from it. The label has two uses: SetKeyText writes a key,
 * and a passive ability's count replaces it.
 */
using Lusoveld.Abilities;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>One ability's icon: its state as a colour, its cooldown as a fill, and its key.</summary>
public sealed class AbilityIconElement : UiElement
{
    internal Image icon = null!;
    internal Image cooldownFill = null!;

    /// <summary>A passive ability has no key, and shows its count here.</summary>
    internal Label keyLabel = null!;
    internal Color readyColor = Color.White;
    internal Color activeColor = new(1f, 0.85f, 0.45f);
    internal Color cooldownColor = new(0.6f, 0.65f, 0.6f, 0.7f);
    internal float bumpStrength = 0.25f;
    internal float bumpDuration = 0.25f;
    internal float deniedShake = 8f;
    internal float deniedShakeDuration = 0.25f;

    private Tween bumpTween;
    private Tween shakeTween;
    /// <summary>
    /// Starts at a value no real count has, so that the first count is written even if it is 0.
    /// </summary>
    private int shownCount = int.MinValue;

    public EAbility Ability { get; private set; }

    public void Setup(AbilitySettings settings, SpriteSet? glyphs)
    {
        Ability = settings.Ability;
        Node.Name = $"Ability_{Ability}";
        // Without an icon in the settings, the template's own picture stays.
        icon.Sprite = settings.Icon ?? icon.Sprite;
        keyLabel.Sprites = glyphs;
        icon.Color = readyColor;
        UpdateFill(0f);
    }

    public void UpdateState(AbilityController controller)
    {
        // A passive ability keeps the ready colour during its cooldown, because its fill already
        // shows the progress.
        icon.Color = controller.State switch
        {
            EAbilityState.Active => activeColor,
            EAbilityState.Cooldown when !controller.IsPassive => cooldownColor,
            _ => readyColor,
        };

        if (controller.IsPassive) UpdatePassive(controller);
        else UpdateFill(controller.CooldownRatio);
    }

    public void SetKeyText(string text) => keyLabel.Text = text;

    public void PlayBump()
    {
        bumpTween.Stop();
        bumpTween = Rect.Bump(bumpStrength, bumpDuration);
    }

    public void PlayDenied()
    {
        shakeTween.Stop();
        shakeTween = icon.Rect.Shake(Vector2.Zero, deniedShake, deniedShakeDuration);
    }

    public void CleanUp()
    {
        // Ends both animations, so that none goes on running once the panel has let go of the
        // icon.
        bumpTween.Stop();
        shakeTween.Stop();
    }

    private void UpdateFill(float ratio) => cooldownFill.FillAmount = ratio;

    private void UpdatePassive(AbilityController controller)
    {
        // The fill covers what is still missing: a progress of 0.25 gives 0.75, and a full one
        // clears the icon.
        UpdateFill(1f - controller.PassiveProgress);
        // Called for each update, so the text is rebuilt only when the count changes.
        if (controller.PassiveCount == shownCount) return;

        shownCount = controller.PassiveCount;
        // A negative count means that there is none to show, and empties the label.
        keyLabel.Text = shownCount < 0 ? "" : shownCount.ToString();
    }
}
