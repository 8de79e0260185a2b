/*
 * Lines up a model of every katana skin in front of a camera high above the forest. All poses are
 * built from one eye point and one facing, so the row stays square to the view.
 */
using Lusoveld.Content.Maps;
using Lusoveld.Content.Models.Katanas;
using Lusoveld.Engine.Rendering;
using Lusoveld.Katana;

namespace Lusoveld.Tools.Tour.Moments;

internal static class SkinMoments
{
    /// <summary>The seven swords side by side, hanging in the air above the treetops.</summary>
    [Moment("skins")]
    private static void Skins(GameDriver game)
    {
        game.NewRun();
        var eye = Vector3.Up * 52f;
        var facing = Quaternion.Euler(2f, BambooForestMap.Daylight.SunYaw + 108f, 0f);
        foreach (var (index, skin) in Enum.GetValues<EKatanaSkin>().Index())
        {
            var model = KatanaModels.For(skin);
            var node = new Node(model.Mesh.Name);
            // Subtracting 3 centres a row of seven: the first hangs at -0.735, the fourth at -0.03
            // and the last at 0.675. Rotations apply from the right, so the blade is pitched
            // before it is tilted and turned to the view.
            node.SetPose(eye + facing * new Vector3((index - 3) * 0.235f - 0.03f, -0.29f, 1.34f), facing * Quaternion.Euler(0f, 0f, -8f) * Quaternion.Euler(-72f, 0f, 0f));
            node.Add(new MeshView(model.Mesh, model.Materials));
        }

        Framing.Look(eye, eye + facing * Vector3.Forward, 44f);
    }
}
