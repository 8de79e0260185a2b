/*
 * Hangs a viewmodel node from the camera's pitch node, puts the katana, its trail and a second
 * camera under it, and adds the modules for the blade, flow, sting and blessings to the body. It
 * reads player.cameraModule, so BuildPlayerRig must have run first.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Effects;
using Lusoveld.Content.Models.Katanas;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Rendering;
using Lusoveld.Katana;
using Lusoveld.Player;
using Lusoveld.Water;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The katana in the hand, with its own camera, and the modules that feed on its cuts.</summary>
    internal static void BuildSword(PlayerController player, Camera camera, CutFeelSettings cutFeel, StreamWater? stream)
    {
        Node body = player.Node;
        Node aim = player.cameraModule!.cameraPitch;
        var viewmodel = new Node("Viewmodel", aim);
        var katana = new Node("Katana", viewmodel);
        // The two cameras split the layers between them: the main one skips the viewmodel layer
        // and the overlay draws nothing else. The overlay's near plane of 0.02 keeps a blade held
        // close to the eye from being clipped.
        camera.VisibleLayers = camera.VisibleLayers.Without(GameLayers.Viewmodel);
        camera.Overlay = viewmodel.Add(new Camera { VisibleLayers = LayerMask.Of(GameLayers.Viewmodel), NearClip = 0.02f, FarClip = 10f });

        player.katanaModule = body.Add(new PlayerKatanaModule
        {
            katanaSettings = CuttingTuning.Katana(),
            swingSettings = SwordTuning.Swings(),
            cutFeelSettings = cutFeel,
            hitStopSettings = CuttingTuning.HitStop(),
            aim = aim,
            katana = katana,
            katanaSkinView = KatanaModels.Mount(katana),
            viewmodelCamera = camera.Overlay,
            bladeTrail = CuttingSetup.AddTrail(new Node("Swing Trail", viewmodel)),
            attackAction = GameInput.Attack,
            streamWater = stream,
        });

        // The sword is drawn at a size and place that only make sense from the eye.
        katana.Get<MeshView>()!.CastsShadows = false;
        SwordArm.Grip(katana, viewmodel);
        // Comes after the katana, the trail and the grip are in place, because nodes added under
        // the viewmodel later would not get the layer, and the main camera would draw them too.
        viewmodel.SetLayerRecursively(GameLayers.Viewmodel);

        player.flowModule = body.Add(new PlayerFlowModule { settings = SwordTuning.Flow(), motes = FlowMotes.Build(body) });
        player.stingModule = body.Add<PlayerStingModule>();
        player.blessingModule = body.Add(new PlayerBlessingModule { settings = BlessingTuning.Create(), spiritBladeTemplate = SpiritBlade.Build });
    }
}
