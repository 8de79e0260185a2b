/*
 * Builds the bamboo forest's landscape and, at the centre of its clearing, a camera, one walking
 * panda and a row of pandas with a stalk each. All of these are children of the stage node, so
 * their positions are relative to the clearing. The finished PandaAnimationTestBench goes to
 * PandaBenchPanel, which builds the controls for it.
 */
using Lusoveld.Content.Maps;
using Lusoveld.Content.Models.Kit;
using Lusoveld.Content.Models.Pandas;
using Lusoveld.Content.Screens;
using Lusoveld.Engine.Rendering;
using Lusoveld.Maps;
using Lusoveld.Pandas;

namespace Lusoveld.Content.Scenes;

/// <summary>The panda test bench, in the forest's clearing. The game never opens it; <c>./tool.sh pandas</c> does.</summary>
internal static class PandaBenchScene
{
    public const string Address = "PandaBench";

    private const int LineupCount = 4;

    public static void Build(Scene scene)
    {
        var map = MapDefinition.For(EMap.BambooForest);
        _ = new Landscape(map, map.CreateFieldData());
        var stage = new Node("Panda Bench") { Position = map.ClearingCenter };

        var camera = new Node("Main Camera", stage);
        camera.SetLocalPose(new Vector3(-0.7f, 1.35f, -5.1f), Quaternion.Euler(12f, 0f, 0f));
        camera.Add(new Camera { FieldOfView = 45f });

        // ToArray builds the pandas once. Left as a lazy query, the row would be built afresh each
        // time it was enumerated, and the stalks would hang on other pandas than those in lineup.
        var lineup = Enumerable.Range(0, LineupCount).Select(index => BuildLineupPanda(stage, index)).ToArray();
        PandaBenchPanel.Build(stage.Add(new PandaAnimationTestBench
        {
            walker = PandaModel.BuildPuppet(stage),
            lineup = lineup,
            lineupStalks = [.. lineup.Select(panda => BuildStalk(panda.Node))],
            lookTarget = camera,
            pathCenter = new Node("Path Centre", stage) { LocalPosition = Vector3.Forward * 2f },
            pathRadius = 3f,
        }));
    }

    /// <summary>Each is turned a little farther than the last, so that a pose is seen from several sides at once.</summary>
    private static PandaAnimator BuildLineupPanda(Node stage, int index)
    {
        var panda = PandaModel.BuildPuppet(stage);
        // Indices 0 to 3 give x positions of -1.5, -0.55, 0.4 and 1.35, and yaws of 145, 193, 241
        // and 289 degrees. A larger LineupCount extends the row to one side only, as the start is
        // fixed.
        panda.Node.SetLocalPose(new Vector3(index * 0.95f - 1.5f, 0f, -1.2f), Quaternion.Euler(0f, 145f + 48f * index, 0f));
        return panda;
    }

    /// <summary>
    /// A child of the panda, so it turns with it and stays straight ahead. The distance comes from
    /// a fresh PandaSettings, and so follows that class's defaults.
    /// </summary>
    private static Node BuildStalk(Node panda) => new Node("Stalk", panda) { LocalPosition = Vector3.Forward * new PandaSettings().GnawDistance }
        .Add(new MeshView(Shapes.Cylinder(0.02f, 0.42f, bevel: 0.003f).Paint(Color.Hex(0x76A648)).ToMesh("Stalk"), new Material("Lit"))).Node;
}
