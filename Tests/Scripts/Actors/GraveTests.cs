/*
 * Plays a real run with a grave placed beside the player and checks what laying the katana in it
 * does to the run, the camera and the player's input. The constructor starts the run with
 * AddGraveBesideThePlayer as its hook, which fills the grave field that the tests read. TakeKatana
 * waits until the grave can be used, and AssertLaidDown holds the end state that the played run
 * and the reloaded one must share.
 */
using Lusoveld.Actors;
using Lusoveld.Actors.Components;
using Lusoveld.Engine.Rendering;
using Lusoveld.Player;
using Lusoveld.Run;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Actors;

public sealed class GraveTests : IDisposable
{
    private readonly GameDriver game;
    private GraveComponent grave = null!;

    public GraveTests() => game = new GameDriver { BeforeStart = AddGraveBesideThePlayer }.NewRun();

    private RunManager Run => game.Context.RunManager!;

    private PlayerController Player => game.Context.Player!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Laying_the_katana_down_ends_the_run_and_holds_the_player_until_they_play_on()
    {
        Assert.False(grave.CanInteract(out var reason));
        Assert.Equal("You need your katana in hand", reason);

        TakeKatana();
        grave.OnInteraction();
        // Asking to play on before the run has ended must not free the player: the input is still
        // blocked afterwards.
        Run.ContinueRun();
        Assert.True(Player.IsInputBlocked);
        Assert.InRange(Vector3.Distance(grave.KatanaProp!.Position, game.Context.MainCamera!.Node.Position), 0.5f, 1f);

        game.Run(6.4f);
        AssertLaidDown();
        Assert.False(Run.IsRunEnded);
        // Both directions are flattened, so the camera's heading must match within three degrees
        // while its pitch is free.
        var toGrave = grave.StandAnchor!.Position - game.Context.MainCamera.Node.Position;
        Assert.True(Vector3.Angle(game.Context.MainCamera.Node.Forward.Flat, toGrave.Flat) < 3f);

        // The ending is bracketed: at 6.4 seconds the katana lies in place with the run still
        // going, and at 6.9 the run has ended.
        game.Run(0.5f);
        Assert.True(Run.IsRunEnded && Player.IsInputBlocked);

        Run.ContinueRun();
        game.Step(2);
        Assert.False(Player.IsInputBlocked);
    }

    [Fact]
    public void A_finished_run_loads_with_the_katana_in_the_grave()
    {
        Assert.False(grave.KatanaProp!.IsActive || grave.shaftLight!.Enabled);
        Run.EndRun();

        game.SaveAndReload();

        AssertLaidDown();
        Assert.True(Run.IsRunContinued);
    }

    private void TakeKatana()
    {
        Player.GetModule<PlayerKatanaModule>()!.GiveKatana();
        game.RunUntil(() => grave.CanInteract(out _));
    }

    private void AssertLaidDown()
    {
        Assert.True(grave.KatanaProp!.IsActive && grave.shaftLight!.Enabled);
        Assert.True(Vector3.Distance(grave.StandAnchor!.Position, grave.KatanaProp.Position) < 0.001f);
        Assert.Equal(4f, grave.shaftLight!.Intensity, 0.01f);
        Assert.False(grave.CanInteract(out _));
    }

    private void AddGraveBesideThePlayer(GameplayManager root)
    {
        var node = new Node("Grave", root.actorManager!.worldActorsParent) { Position = root.player.Node.Position + 2f * Vector3.Right };
        node.Add<ActorController>();
        grave = node.Add(new GraveComponent
        {
            katanaProp = new Node("Katana", node),
            standAnchor = new Node("Stand", node) { LocalPosition = Vector3.Up },
            shaftLight = new Node("Light", node).Add<Light>(),
        });
    }
}
