using Lusoveld.Content.Scenes;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Tests.Katana;

namespace Lusoveld.Tests.Player;

/// <summary>The game's own player rig on the level ground of a cutting yard, three metres south of the first stalk and facing it.</summary>
internal sealed class PlayerYard : IDisposable
{
    /// <param name="tune">Called before the player starts. The run is a continued one unless it clears the record's state.</param>
    public PlayerYard(float[]? ages = null, Action<PlayerYard>? tune = null)
    {
        Cutting = new CuttingYard(ages ?? []);
        Player = new Node("Player") { Layer = GameLayers.Player }.Add<PlayerController>();
        Camera = new Node("Eye").Add<Camera>();
        GameplayScene.BuildPlayerRig(Player, Camera, null);

        // The yard has no hut for a harvest to go to; the tests of focus put the module back.
        (Focus, Player.focusModule) = (Player.focusModule!, null);
        Cutting.State.Player = new PlayerDataModel { HasState = true, PositionZ = -3f };
        tune?.Invoke(this);

        var context = new GameContext
        {
            MainCamera = Camera,
            Player = Player,
            TimeManager = Cutting.Time,
            BambooFieldManager = Cutting.Forest,
            CutPieceManager = Cutting.Pieces,
            ProgressionManager = Progression,
            GameState = Cutting.State,
        };
        Progression.upgrades = [.. Enum.GetValues<EUpgrade>().Select(upgrade => new UpgradeSettings { upgrade = upgrade })];
        Player.Initialize(context);
        Progression.Initialize(context);
        Player.PostInitialize();
        Cutting.Forest.SetWalkableStumpHeight(Player.movementModule?.WalkableStumpHeight ?? 0f);
        Host.Step(2);
    }

    public CuttingYard Cutting { get; }
    public PlayerController Player { get; }
    public Camera Camera { get; }
    public PlayerFocusModule Focus { get; }
    public ProgressionManager Progression { get; } = new();
    public TestHost Host => Cutting.Host;
    public PlayerDataModel Saved => Cutting.State.Player;
    public PlayerMovementModule Movement => Player.movementModule!;
    public PlayerCameraModule View => Player.cameraModule!;
    public PlayerCarryModule Carry => Player.carryModule!;
    public Vector3 Feet => Player.Node.Position;

    /// <summary>Gives an upgrade one level, with that bonus, and grants it.</summary>
    public void Grant(EUpgrade upgrade, float bonus)
    {
        Progression.upgrades[(int)upgrade].levels = [new UpgradeLevel(0, bonus)];
        Assert.Equal(1, Progression.GrantUpgradeLevels(upgrade, 1));
    }

    public PlayerDataModel Save()
    {
        var state = new GameDataModel();
        Player.ContributeToGameState(state);
        return state.Player;
    }

    public void Dispose()
    {
        Player.CleanUp();
        Host.Dispose();
    }
}
