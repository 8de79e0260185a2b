/*
 * Composes views of the bamboo forest and the nettle field. Each moment first starts a new run,
 * because the world it looks at belongs to that run, and then hands the camera an eye point, a
 * target and a field of view. Most forest views give flat coordinates plus a height, which Above
 * lifts onto the terrain, while the aerial one uses fixed world points.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Maps;
using Lusoveld.Core.GameState;
using Lusoveld.Maps;

namespace Lusoveld.Tools.Tour.Moments;

internal static class ForestMoments
{
    private const float EyeHeight = 1.65f;

    [Moment("forest")]
    private static void Forest(GameDriver game)
    {
        game.NewRun();
        Framing.Look(Above(-19f, 2.2f, EyeHeight), Above(-34f, 7f, 3.2f), 62f);
    }

    [Moment("forest-deep")]
    private static void ForestDeep(GameDriver game)
    {
        game.NewRun();
        Framing.Look(Above(48f, 40f, EyeHeight), Above(58f, 52f, 2.4f), 65f);
    }

    [Moment("forest-above")]
    private static void ForestAbove(GameDriver game)
    {
        game.NewRun();
        Framing.Look(new Vector3(15f, 17f, -23f), new Vector3(-3f, 10f, 4f), 64f);
    }

    [Moment("stalk-close")]
    private static void StalkClose(GameDriver game)
    {
        game.NewRun();
        var field = game.Context.BambooFieldManager!.Field!;
        var nearby = new List<StalkHandle>();
        // The circle must hold at least one standing stalk; of those found, the one whose foot is
        // nearest the world origin becomes the subject.
        field.QueryCircle(Above(-7f, 9f, 0f), 1.5f, nearby, EStalkQuery.Standing);
        var stalk = nearby.Select(handle => field.GetStalk(handle).Position).MinBy(foot => foot.Length());
        var eye = stalk + new Vector3(-0.05f, 1.3f, -0.8f);
        // Clears whatever stands right at the lens. The subject survives because its foot is about
        // 0.8 from the eye on the flat, outside the 0.65 radius.
        game.Context.BambooFieldManager.RemoveStalksInCircle(eye, 0.65f);
        Framing.Look(eye, stalk + new Vector3(-0.24f, 1.35f, 0f), 50f);
    }

    [Moment("sakura")]
    private static void Sakura(GameDriver game)
    {
        game.NewRun(RunSeed.Parse(RunSeed.SakuraWord));
        Framing.Look(Above(21f, 15.3f, EyeHeight), Above(9f, 5f, 3.4f), 62f);
    }

    [Moment("nettle-field")]
    private static void NettleField(GameDriver game)
    {
        game.NewRun(setup: new RunSetupDataModel { Map = nameof(EMap.NettleField) });
        // Takes the ground from the nettle field's own heights, since Above reads the forest map.
        var eye = NettleFieldMap.Definition.Heights.Ground(new Vector2(5.6f, -17.8f)) + Vector3.Up * 2.3f;
        Framing.Look(eye, eye + new Vector3(-3.2f, -0.1f, 10f), 58f);
    }

    /// <summary>
    /// The height counts from the ground at that spot, not from world zero; z travels as the second
    /// component of the Vector2.
    /// </summary>
    private static Vector3 Above(float x, float z, float height) =>
        BambooForestMap.Definition.Heights.Ground(new Vector2(x, z)) + Vector3.Up * height;
}
