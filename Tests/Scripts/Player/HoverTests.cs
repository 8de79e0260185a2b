/*
 * Puts a recording target, the gong, in front of a player and checks how the E key turns into a
 * tap, a hold or nothing. The constructor readies the yard and the gong for each test; the tests
 * then set what the gong allows, press the key and compare the gong's log. Because the log keeps
 * the order of the callbacks, a swapped cancel and leave fails as surely as a missing one.
 */
using Lusoveld.Actors;
using Lusoveld.Actors.Actions;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Player;
using Lusoveld.Tests.Physics;

namespace Lusoveld.Tests.Player;

public sealed class HoverTests : IDisposable
{
    private readonly PlayerYard yard = new();
    private readonly Gong gong = new Node("Gong") { Position = new Vector3(0f, 1.6f, -1f) }.Add<Gong>();

    public HoverTests()
    {
        // The gong's collider is a trigger on a child node, so the hover has to find its target
        // from the child up to the parent.
        new Node("Reach", gong.Node).Add(new SphereCollider { IsTrigger = true });
        yard.Host.Step();
    }

    private PlayerHoverModule Hover => yard.Player.hoverModule!;

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// A target that allows holds gets "hold" soon after the press. Released after 0.1 s, the hold
    /// is cancelled and counts as a tap; after 1.2 s it has completed, and the release adds no tap.
    /// Without holds even 1.2 s is a tap.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1.2f, "hover tap")]
    [InlineData(true, true, 0.1f, "hover hold cancel tap")]
    [InlineData(true, true, 1.2f, "hover hold held")]
    [InlineData(true, false, 1.2f, "hover")]
    public void A_press_is_a_tap_or_a_hold_as_the_target_allows(bool canHold, bool isWilling, float seconds, string expected)
    {
        (gong.CanHoldInteract, gong.IsWilling) = (canHold, isWilling);

        yard.Host.Press(Key.E);
        yard.Host.Run(seconds);
        yard.Host.Release(Key.E);
        yard.Host.Step(2);

        Assert.Equal(expected, gong.Heard);
    }

    /// <summary>
    /// Losing the aim ends the hover before the hold, while a block cancels the hold first. A
    /// destroyed target gets no further callbacks.
    /// </summary>
    [Theory]
    [InlineData("look away", "hover hold leave cancel")]
    [InlineData("wall", "hover hold leave cancel")]
    [InlineData("block", "hover hold cancel leave")]
    [InlineData("destroy", "hover hold")]
    public void Losing_the_target_ends_a_hold_without_a_tap(string how, string expected)
    {
        gong.CanHoldInteract = true;
        yard.Host.Press(Key.E);
        yard.Host.Run(0.56f);
        Assert.Equal(0.5f, Hover.HoldProgress, 0.02f);

        if (how == "look away") yard.Host.MoveMouse(new Vector2(900f, 0f));
        if (how == "wall") PhysicsYard.AddBox(new Vector3(0f, 1f, -2f), new Vector3(2f, 2f, 0.1f));
        if (how == "block") yard.Player.SetInputBlocked(true);
        if (how == "destroy") gong.Node.Destroy();
        // The key stays down for another second, long enough to finish the remaining half, so a
        // missing "held" means that the hold really ended.
        yard.Host.Run(1f);

        Assert.Equal((expected, null, 0f), (gong.Heard, Hover.CurrentTarget, Hover.HoldProgress));
    }

    private sealed class Gong : Component, ITargetable, IHoldTargetable
    {
        private readonly List<string> heard = [];

        public string Heard => string.Join(' ', heard);
        public bool IsWilling { get; set; } = true;
        public bool CanHoldInteract { get; set; }
        public Node Transform => Node;
        public ActorAction? CurrentAction => null;
        public ActorAction? HoldAction { get; } = new();

        public InteractivityStatus CanBeInteractedWith() => new(IsWilling);
        public void OnInteraction() => heard.Add("tap");
        public void OnStartHover() => heard.Add("hover");
        public void OnEndHover() => heard.Add("leave");
        public void OnHoldStarted() => heard.Add("hold");
        public void OnHoldCancelled() => heard.Add("cancel");
        public void OnHoldInteraction() => heard.Add("held");
    }
}
