using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Content.Scenes;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Player;

namespace Lusoveld.Tests.Player;

/// <summary>A player yard with the game's own sword and abilities. The stalks stand in a row from the origin eastwards, two metres apart.</summary>
internal sealed class SwordYard : IDisposable
{
    public const float Young = 0.3f;

    /// <summary>Dearer than a swing can afford.</summary>
    public const float Old = 0.9f;

    public SwordYard(float[] ages, Vector2 stand, float yaw = 0f, float pitch = 0f, Action<PlayerYard>? tune = null)
    {
        Yard = new PlayerYard(ages, yard =>
        {
            GameplayScene.BuildSword(yard.Player, yard.Camera, yard.Cutting.Pieces.cutFeelSettings, null);
            GameplayScene.BuildAbilities(yard.Player);
            yard.Cutting.State.Player = new PlayerDataModel { HasState = true, PositionX = stand.X, PositionZ = stand.Y, Yaw = yaw, Pitch = pitch };
            tune?.Invoke(yard);
        });
        Yard.Player.OnStalkCut += (stalk, _) => CutOrder.Add(IndexOf(stalk));
        Yard.Player.OnAbilityStalkCut += (_, stalk, _) => CutOrder.Add(IndexOf(stalk));
        Yard.Player.OnSwingStarted += Swings.Add;
    }

    public PlayerYard Yard { get; }
    public TestHost Host => Yard.Host;
    public PlayerKatanaModule Katana => Yard.Player.katanaModule!;
    public PlayerAbilityModule Abilities => Yard.Player.abilityModule!;

    /// <summary>The places in the row of the stalks cut so far.</summary>
    public List<int> CutOrder { get; } = [];

    /// <summary>The places in the combo of the swings begun so far.</summary>
    public List<int> Swings { get; } = [];

    public static void AddRock(Vector3 center, Vector3 size) =>
        new Node("Rock") { Layer = GameLayers.Props, Position = center }.Add(new BoxCollider { Size = size });

    /// <summary>Metres by which the point lies inside the collider; below 0 outside it.</summary>
    public static float DepthInside(Collider collider, Vector3 point) => -Gap.Between(Solid.Sphere(point, 0f), collider.Solid).Width;

    public void Swing()
    {
        Host.Tap(MouseButton.Left);
        Host.Step(2);
        Host.RunUntil(() => !Katana.IsSwinging);
    }

    public AbilityController Learn(EAbility ability)
    {
        Yard.Progression.UnlockAbility(ability);
        Assert.True(Abilities.TryGetController(ability, out AbilityController? controller));
        return controller;
    }

    /// <summary>Learns an ability, presses its key and plays it to its end. Returns what it reported.</summary>
    public (int Cuts, float Distance) Use(EAbility ability, Key key)
    {
        AbilityController controller = Learn(ability);
        (int, float) result = default;
        controller.OnEnded += (_, cuts, distance) => result = (cuts, distance);
        Host.Tap(key);
        Host.RunUntil(() => controller.State == EAbilityState.Cooldown, timeout: 3f);
        return result;
    }

    public void Dispose() => Yard.Dispose();

    private int IndexOf(StalkHandle stalk) => Scalar.RoundToInt(Yard.Cutting.Field.GetStalk(stalk).Position.X / 2f);
}
