using Lusoveld.Abilities;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Physics;
using Lusoveld.Player;
using Lusoveld.Progression;

namespace Lusoveld.Tools;

/// <summary>Puts the player of a running game where a sword is of use, with the sword in hand.</summary>
internal sealed class Swordsman
{
    private readonly GameDriver game;

    public Swordsman(GameDriver game)
    {
        this.game = game;
        Katana.ApplyDataModel(new PlayerDataModel { HasKatana = true });
        game.Context.UiManager!.noticePanel!.tutorialSteps = [];
    }

    public PlayerController Player => game.Root.player;
    public PlayerKatanaModule Katana => Player.katanaModule!;

    /// <summary>Stands facing north in a small gap of a dense grove, about this many metres from the hut.</summary>
    public Swordsman EnterGrove(float fromHut, float gap = 1f, float pitch = 0f)
    {
        Vector3 grove = new Feller(game).FindGrove(fromHut);
        game.Context.BambooFieldManager!.RemoveStalksInCircle(grove, gap);
        return Stand(grove, pitch: pitch);
    }

    public Swordsman Stand(Vector3 place, float yaw = 0f, float pitch = 0f)
    {
        PhysicsWorld.CastRay(place with { Y = 100f }, Vector3.Down, 200f, LayerMask.Of(GameLayers.Terrain), out RayHit ground);
        Player.movementModule!.Teleport(ground.Point);
        Player.cameraModule!.ApplyDataModel(new PlayerDataModel { Yaw = yaw, Pitch = pitch });
        game.Run(0.6f);
        return this;
    }

    /// <summary>Grants every level of the upgrades.</summary>
    public Swordsman Master(params EUpgrade[] upgrades)
    {
        foreach (EUpgrade upgrade in upgrades)
            game.Context.ProgressionManager!.GrantUpgradeLevels(upgrade, 99);
        return this;
    }

    public AbilityController Learn(EAbility ability)
    {
        game.Context.ProgressionManager!.UnlockAbility(ability);
        return Player.abilityModule!.TryGetController(ability, out AbilityController? controller)
            ? controller
            : throw new InvalidOperationException($"The player has no {ability}.");
    }
}
