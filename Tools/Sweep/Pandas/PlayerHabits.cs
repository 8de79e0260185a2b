/*
 * Drives the player through a stretch by teleporting its feet and setting its view, so nothing
 * here walks by the game's own movement. Begin must come first, since it sets the habit, clears
 * the timer and draws the first target; Tick then runs once before each game step. Choices draw
 * from the random source the caller shares, so the order of draws is part of what makes a stretch
 * replay alike.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Pandas;

namespace Lusoveld.Tools.Sweep.Pandas;

/// <summary>Moves the player as a habit has it, a frame at a time: standing and looking about, strolling round the yard, or stepping in front of a walking panda.</summary>
internal sealed class PlayerHabits(GameDriver game, Random random, Vector3 yard)
{
    private const float StrollSpeed = 2.5f;
    private const float StrollReach = 14f;
    private const float ArriveDistance = 0.3f;

    /// <summary>Metres ahead of a panda that the player steps to, and seconds it stays there.</summary>
    private const float AheadOfPanda = 1.2f;
    private const float BlockingTime = 4f;

    private Vector3 target;
    private float blockTimer;

    public EPlayerHabit Habit { get; private set; }

    public Vector3 Feet => game.Root.player.Node.Position;

    public void Begin(EPlayerHabit habit)
    {
        Habit = habit;
        blockTimer = 0f;
        target = PickStrollTarget();
        Look(random.NextSingle() * 360f);
    }

    public void Tick(IReadOnlyList<PandaController> pandas, float deltaTime)
    {
        // Standing has no case: the player keeps the yaw drawn in Begin.
        switch (Habit)
        {
            case EPlayerHabit.WalkingAbout: Stroll(deltaTime); break;
            case EPlayerHabit.InTheWay: StepInTheWay(pandas, deltaTime); break;
        }
    }

    private void Stroll(float deltaTime)
    {
        var toTarget = (target - Feet).Flat;
        if (toTarget.Length() < ArriveDistance)
        {
            target = PickStrollTarget();
            return;
        }

        // Capped at the distance left, so a long frame cannot overshoot the target.
        var step = toTarget.Normalized * MathF.Min(StrollSpeed * deltaTime, toTarget.Length());
        PutFeet(Feet + step);
        Look(step.Yaw);
    }

    private void StepInTheWay(IReadOnlyList<PandaController> pandas, float deltaTime)
    {
        if ((blockTimer -= deltaTime) > 0f) return;

        // Restarted before the search, so a look that finds no panda walking also waits the full 4
        // s.
        blockTimer = BlockingTime;
        var walking = pandas.Where(panda => panda.Velocity.Length() > 0.1f).ToList();
        if (walking.Count == 0) return;

        var panda = walking[random.Next(walking.Count)];
        var ahead = panda.Node.Position + panda.Velocity.Flat.Normalized * AheadOfPanda;
        PutFeet(ahead);
        Look((panda.Node.Position - ahead).Yaw);
    }

    private Vector3 PickStrollTarget()
    {
        // The square root spreads targets evenly over the disc instead of crowding its middle: a
        // draw of 0.25 gives 7 m, not 3.5 m.
        return yard + Vector3.FromYaw(random.NextSingle() * 360f) * (StrollReach * MathF.Sqrt(random.NextSingle()));
    }

    private void PutFeet(Vector3 place)
    {
        var ground = game.Context.PandaManager!.GetPanda(0).GetGroundHeight(place with { Y = Feet.Y + 1f }, out _);
        game.Root.player.movementModule!.Teleport(place with { Y = ground });
    }

    private void Look(float yaw) => game.Root.player.cameraModule!.ApplyDataModel(new PlayerDataModel { Yaw = yaw, Pitch = 10f });
}
