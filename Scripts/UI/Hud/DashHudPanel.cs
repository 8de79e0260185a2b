/*
 * Plays a picture of speed lines whenever the player's dash starts. Initialize looks up the dash
 * settings among the player's abilities and subscribes only when both picture and settings exist,
 * which is what lets the event handler use them without a null check. The handler builds the scale
 * tween and hands it to Flash, which runs it beside the fade.
 */
using Lusoveld.Abilities;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>Speed lines at the start of a dash.</summary>
public sealed class DashHudPanel : FlashHudPanel
{
    internal Image? lines;

    private PlayerAbilityModule? abilityModule;
    private DashSettings? dashSettings;

    protected override Image? Picture => lines;

    public override void Initialize(IGameContext gameContext)
    {
        if (lines is null)
        {
            Log.Error("[DashHudPanel] Lines is not assigned. Run Lusoveld/Setup/Player/Build Dash.");
            return;
        }

        lines.Enabled = false;
        abilityModule = gameContext.Player?.GetModule<PlayerAbilityModule>();
        if (abilityModule is null) return;

        // If several abilities carry dash settings, the last one counts.
        dashSettings = Enumerable.Range(0, abilityModule.AbilityCount).Select(abilityModule.GetSettings).OfType<DashSettings>().LastOrDefault();
        if (dashSettings is not null) abilityModule.OnAbilityStarted += AbilityModule_OnAbilityStarted;
    }

    public override void CleanUp()
    {
        abilityModule?.OnAbilityStarted -= AbilityModule_OnAbilityStarted;
        base.CleanUp();
    }

    private static float RandomSign() => Rng.Value < 0.5f ? -1f : 1f;

    private void AbilityModule_OnAbilityStarted(EAbility ability)
    {
        if (ability != EAbility.Dash || !IsShown) return;

        // Mirrored at random, so that one picture serves as four.
        var (dash, rect, mirror) = (dashSettings!, lines!.Rect, new Vector2(RandomSign(), RandomSign()));
        rect.Scale = mirror * dash.LinesStartScale;
        // The mirror is multiplied into every step, or the flip would be lost: with (-1, 1) and a
        // start scale of 1.5, the scale runs from (-1.5, 1.5) to (-1, 1).
        var rush = Tween.Value(rect, dash.LinesStartScale, 1f, dash.LinesInTime + dash.LinesOutTime, scale => rect.Scale = mirror * scale, Ease.OutCubic);
        Flash(dash.LinesColor, dash.LinesInTime, dash.LinesOutTime, Ease.InQuad, rush);
    }
}
