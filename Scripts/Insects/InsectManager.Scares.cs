/*
 * Frightens insects in two ways. Cuts, swings and abilities arrive as events and go through Scare
 * straight to the swarms, while the movement of the player and the pandas is read by
 * CollectThreats, which OnFrame calls to refill the world's threat list before the swarms tick.
 * ListenForScares and StopListeningForScares must stay mirror images, since PostInitialize calls
 * the one and CleanUp the other.
 */
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Pandas;
using Lusoveld.Player;

namespace Lusoveld.Insects;

public sealed partial class InsectManager
{
    private const float PlayerCenterHeight = 1f;
    private const float PandaCenterHeight = 0.4f;
    private const float CutCenterHeight = 1f;

    /// <summary>A swing frightens from this share of the blade's reach ahead of the camera.</summary>
    private const float SwingCenterShare = 0.6f;
    private const float FallbackReach = 2f;

    private PlayerKatanaModule? katanaModule;
    /// <summary>
    /// Null until the player is first watched, so that first reading counts as standing still
    /// instead of as a leap.
    /// </summary>
    private Vector3? lastPlayerPosition;

    public void Scare(Vector3 position, float radius)
    {
        // The subscriptions outlast a setting that turns insects off, so events still arrive then
        // and are dropped here.
        if (!IsAlive || radius <= 0f) return;
        foreach (var swarm in swarms) swarm.Scare(world, position, radius);
    }

    private void ListenForScares()
    {
        world.FieldManager.OnStalkCut += ScareFromStalk;
        world.FieldManager.OnStumpTrimmed += ScareFromStalk;
        katanaModule = gameContext.Player?.GetModule<PlayerKatanaModule>();
        gameContext.Player?.OnSwingStarted += ScareFromSwing;
        gameContext.Player?.OnAbilityStarted += ScareFromAbility;
    }

    private void StopListeningForScares()
    {
        world.FieldManager.OnStalkCut -= ScareFromStalk;
        world.FieldManager.OnStumpTrimmed -= ScareFromStalk;
        gameContext.Player?.OnSwingStarted -= ScareFromSwing;
        gameContext.Player?.OnAbilityStarted -= ScareFromAbility;
    }

    private void ScareFromStalk(StalkHandle stalk) =>
        Scare(world.Field.GetStalk(stalk).Position + Vector3.Up * CutCenterHeight, settings.CutScareRadius);

    private void ScareFromSwing(int comboIndex)
    {
        // With no katana module the reach is 2, which puts the centre 2 * 0.6 = 1.2 m in front of
        // the eye.
        if (gameContext.MainCamera?.Node is { } eye)
            Scare(eye.Position + eye.Forward * ((katanaModule?.Reach ?? FallbackReach) * SwingCenterShare), settings.SwingScareRadius);
    }

    private void ScareFromAbility(EAbility ability) =>
        Scare(gameContext.Player!.Node.Position + Vector3.Up * PlayerCenterHeight, settings.AbilityScareRadius);

    private void CollectThreats()
    {
        world.ClearThreats();
        if (gameContext.Player is { } player) WatchPlayer(player.Node.Position);
        if (gameContext.PandaManager is { } pandas) WatchPandas(pandas);
    }

    private void WatchPlayer(Vector3 position)
    {
        // Speed comes from the distance moved since the last reading: 0.03 m in 0.02 s is 1.5 m/s,
        // above the default threshold of 1.
        var speed = lastPlayerPosition is { } last && Clock.UnscaledDeltaTime > 0f ? Vector3.Distance(position, last) / Clock.UnscaledDeltaTime : 0f;
        lastPlayerPosition = position;
        if (speed >= settings.PlayerScareSpeed) world.AddThreat(position + Vector3.Up * PlayerCenterHeight, settings.PlayerScareRadius);
    }

    private void WatchPandas(PandaManager pandas)
    {
        for (var i = 0; i < pandas.PandaCount; i++)
        {
            var panda = pandas.GetPanda(i);
            if (!panda.Exists() || panda.Velocity.Length() < settings.PandaScareSpeed) continue;
            // Beyond the sum of both radii, 36 + 1.6 = 37.6 m by default, the scare sphere can't
            // touch the zone around the camera that insects keep to.
            if (Vector3.Distance(panda.Node.Position, world.CameraPosition) <= settings.DespawnRadius + settings.PandaScareRadius)
                world.AddThreat(panda.Node.Position + Vector3.Up * PandaCenterHeight, settings.PandaScareRadius);
        }
    }
}
