/*
 * Stages weather, water, insect and night scenes for the tour's pictures. Each method tagged with
 * Moment starts a run on the given driver, aims the camera through Framing and advances the game
 * until the scene has developed. TourCommand then takes the picture from the state the method
 * leaves behind, so its last view and last simulated instant are what gets shown. Stream and Above
 * read the bamboo forest's own map data, which ties those viewpoints to its terrain.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Maps;
using Lusoveld.Core.GameState;
using Lusoveld.Insects;
using Lusoveld.Look;
using Lusoveld.Maps;

namespace Lusoveld.Tools.Tour.Moments;

internal static class WeatherMoments
{
    private const float EyeHeight = 1.65f;

    private static MapDefinition Forest => BambooForestMap.Definition;
    private static StreamCourse Stream => Forest.Stream!;

    [Moment("rain")]
    private static void Rain(GameDriver game)
    {
        _ = new Swordsman(game.NewRun());
        Framing.Look(Above(3.5f, -5f, EyeHeight), Above(-1.5f, 5f, 1.9f), 62f);
        game.Context.RainManager!.TryStartRain(out _);
        game.Run(30f);
    }

    [Moment("stream")]
    private static void StreamBank(GameDriver game)
    {
        game.NewRun();
        Framing.Look(Stream.PointAt(-2f, -0.8f) + Vector3.Up * 1.5f, Stream.PointAt(-12f) + Vector3.Up * 0.5f, 62f);
        game.Run(2f);
    }

    [Moment("underwater")]
    private static void Underwater(GameDriver game)
    {
        game.NewRun();
        // The eye sits 0.6 below the stream point, one unit further along than PoolAlong.
        var eye = Stream.PointAt(Stream.PoolAlong + 1f) + Vector3.Down * 0.6f;
        game.Context.Player!.Node.Position = Forest.Heights.Ground(eye.XZ);
        game.Run(1f);
        Framing.Look(eye, eye + new Vector3(-5f, 0.1f, 2.5f), 70f);
        game.Step(2);
    }

    [Moment("fog-clearing")]
    private static void FogClearing(GameDriver game)
    {
        var forest = game.NewRun().Context.BambooFieldManager!;
        var stalks = new List<StalkHandle>();
        // The stalks are collected into a list first, so cutting does not change what is being
        // iterated.
        forest.QueryCircle(Above(44f, 38f, 0f), 9f, stalks, EStalkQuery.Standing);
        foreach (var stalk in stalks)
            forest.TryCutStalk(stalk, new Plane(Vector3.Up, -forest.Field!.GetStalk(stalk).Position.Y - Rng.Range(0.15f, 0.5f)));
        Framing.Look(Above(50f, 36f, EyeHeight), Above(34f, 43f, 2f), 62f);
        game.Run(3f);
    }

    [Moment("insects")]
    private static void Insects(GameDriver game)
    {
        game.NewRun();
        Framing.Look(Above(0f, -12f, EyeHeight), Vector3.Zero);
        game.Run(12f);

        // Picked only after the run, since perching depends on simulated behaviour. The perched
        // butterfly nearest the world origin becomes the subject; if there is none, the moment
        // throws and TryShoot logs it.
        var butterflies = game.Context.InsectManager!.Swarms.First(swarm => swarm.Type.Insect == EInsect.Butterfly).Insects.ToArray();
        var model = butterflies.Where(insect => insect is { IsActive: true, State: InsectSwarm.EState.Perched, HasStalk: true })
            .MinBy(insect => insect.Position.Length());
        var facing = Vector3.FromYaw(model.PerchYaw + 25f);
        // Nothing runs after this aim, so the butterfly has only the tiny steps in Shoot in which
        // to move.
        Framing.Look(model.Position - facing * 0.6f + Vector3.Up * 0.08f, model.Position + facing.Perpendicular * 0.08f, 45f);
    }

    [Moment("night")]
    private static void Night(GameDriver game)
    {
        StartNight(game, EMap.BambooForest);
        var eye = Stream.PointAt(Stream.PoolAlong + 3f, -5.7f) + Vector3.Up * 1.8f;
        Framing.Look(eye, eye + Vector3.FromYaw(-38f), 76f);
        game.Run(12f);
    }

    [Moment("night-hut")]
    private static void NightHut(GameDriver game)
    {
        StartNight(game, EMap.BambooForest);
        Framing.Look(Above(2f, -6.5f, EyeHeight), Above(-0.8f, 4f, 3.2f), 65f);
        game.Run(15f);
    }

    [Moment("night-rain")]
    private static void NightRain(GameDriver game)
    {
        StartNight(game, EMap.BambooForest).EnterGrove(35f);
        game.Context.RainManager!.TryStartRain(out _);
        game.Run(30f);
    }

    [Moment("nettle-night")]
    private static void NettleNight(GameDriver game)
    {
        StartNight(game, EMap.NettleField);
        var eye = new Vector3(-3.8f, EyeHeight, -8f);
        Framing.Look(eye, eye + new Vector3(6.2f, 1.1f, 10f), 54f);
        game.Run(15f);
    }

    /// <summary>
    /// Map and time of day are passed as enum names, so renaming an enum member changes the text
    /// handed to the run setup.
    /// </summary>
    private static Swordsman StartNight(GameDriver game, EMap map) =>
        new(game.NewRun(setup: new RunSetupDataModel { Map = map.ToString(), TimeOfDay = nameof(ETimeOfDay.Night) }));

    /// <summary>
    /// Adds height to the forest ground at x and z, so 1.65 over ground at 2 gives 3.65.
    /// NettleNight uses plain coordinates because this terrain is not its map.
    /// </summary>
    private static Vector3 Above(float x, float z, float height) => Forest.Heights.Ground(new Vector2(x, z)) + Vector3.Up * height;
}
