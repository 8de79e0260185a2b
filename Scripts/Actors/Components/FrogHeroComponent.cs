/*
 * Lets the player collect a blessing and keeps the stone's emission in step with whether it is
 * ready. Cooldown and activity live in the player's blessing module; this component asks it each
 * frame and remembers only the readiness it last drew. A successful TryCollect redraws the glow in
 * the same call.
 */
using Lusoveld.Engine.Rendering;
using Lusoveld.Hut;
using Lusoveld.Player;

namespace Lusoveld.Actors.Components;

/// <summary>A stone frog that glows while it has its blessing to give.</summary>
public sealed class FrogHeroComponent : ActorComponent
{
    private static readonly ShaderProperty EmissionColor = "_EmissionColor";

    internal FrogHeroSettings? settings;
    internal MeshView? stoneRenderer;

    private readonly DrawOverrides properties = new();
    private PlayerBlessingModule? blessingModule;
    private bool wasReady;

    public FrogHeroSettings? Settings => settings;

    public override void Initialize(IGameContext gameContext, ActorController actor)
    {
        base.Initialize(gameContext, actor);
        blessingModule = gameContext.Player?.GetModule<PlayerBlessingModule>();
        UpdateGlow(isForced: true);
    }

    public override bool CanInteract(out string reason) =>
        base.CanInteract(out reason) && settings != null && blessingModule != null && blessingModule.CanCollect(settings.Blessing);

    public override void OnInteraction()
    {
        if (CanInteract(out _) && blessingModule!.TryCollect(settings!.Blessing)) UpdateGlow(isForced: true);
    }

    protected override void OnFrame() => UpdateGlow(isForced: false);

    private void UpdateGlow(bool isForced)
    {
        if (settings == null || blessingModule == null || stoneRenderer == null) return;

        var isReady = blessingModule.CooldownRemaining(settings.Blessing) <= 0f && !blessingModule.IsActive(settings.Blessing);
        // wasReady starts as false, so the first draw must be forced; otherwise a frog that begins
        // on cooldown would keep whatever emission its material has.
        if (!isForced && isReady == wasReady) return;

        wasReady = isReady;
        // The renderer's overrides are read first so that values other than the emission are
        // carried along when they are set again.
        stoneRenderer.GetOverrides(properties);
        properties.SetColor(EmissionColor, isReady ? settings.GlowColor : Color.Black);
        stoneRenderer.SetOverrides(properties);
    }
}
