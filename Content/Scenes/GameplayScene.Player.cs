/*
 * Assembles the player from a body node and a set of modules, each stored on the PlayerController.
 * BuildPlayer places the body on the ground, then calls BuildPlayerRig, BuildSword and
 * BuildAbilities in that order, since the sword hangs from the pitch node that the rig makes. The
 * rig and the sword are static and take all they need as arguments, so they work without a
 * GameplayScene.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Effects;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Player;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The player's body and view, and the modules that need no blade.</summary>
    internal static void BuildPlayerRig(PlayerController player, Camera camera, Terrain? terrain)
    {
        // The nodes form a chain of body, pitch, shake and camera, so that turning, looking up or
        // down and shaking each have a transform of their own and add up at the camera.
        var body = player.Node;
        var pitchPivot = new Node("Camera Pitch", body);
        var shakeRoot = new Node("Camera Shake", pitchPivot);
        // Without the kept world pose, the camera sits exactly at the shake node wherever it stood
        // before.
        camera.Node.SetParent(shakeRoot, keepWorldPose: false);
        camera.Node.Add<Listener>();

        // Pieces fall through the player, who only shoves them aside.
        PhysicsWorld.SeparateLayers(GameLayers.Player, GameLayers.CutPieces);

        player.movementModule = body.Add(new PlayerMovementModule
        {
            settings = PlayerTuning.Movement(),
            characterController = body.Add<CharacterMover>(),
            moveAction = GameInput.Move,
            sprintAction = GameInput.Sprint,
            jumpAction = GameInput.Jump,
            terrain = terrain,
        });
        player.cameraModule = body.Add(new PlayerCameraModule
        {
            settings = new PlayerCameraSettings(),
            shakeSettings = new CameraShakeSettings(),
            body = body,
            cameraPitch = pitchPivot,
            cameraShakeRoot = shakeRoot,
            playerCamera = camera,
            lookAction = GameInput.Look,
        });
        player.carryModule = body.Add(new PlayerCarryModule { settings = PlayerTuning.Carry() });
        player.hoverModule = body.Add(new PlayerHoverModule
        {
            aim = pitchPivot,
            targetMask = GameLayers.Obstacles,
            interactAction = GameInput.Interact,
            glyphSettings = GamepadGlyphs.Settings,
        });
        player.focusModule = body.Add(new PlayerFocusModule
        {
            settings = PlayerTuning.Focus(),
            harvestEffect = HarvestWind.Build(),
            focusAction = GameInput.Focus,
        });
        // The volume's weight is 0, so the look has no effect until the weight is raised.
        player.meditationModule = body.Add(new PlayerMeditationModule
        {
            settings = PlayerTuning.Meditation(),
            meditationVolume = new Node("Meditation Look").Add(new PostVolume { Profile = PlayerTuning.MeditationLook(), Priority = 20f, Weight = 0f }),
        });
        player.introModule = body.Add(new PlayerIntroModule { settings = PlayerTuning.Intro() });
    }

    private void BuildPlayer()
    {
        // Only the start's X and Z count here; the height comes from the ground at that spot.
        player.Node.SetPose(map.Heights.Ground(map.PlayerStart.XZ), Quaternion.Euler(0f, map.PlayerStartYaw, 0f));
        BuildPlayerRig(player, camera, landscape.Terrain);
        BuildSword(player, camera, cutPieceManager.cutFeelSettings, stream);
        // Both modules exist only once BuildPlayerRig has run. The stream may be null.
        player.movementModule!.streamWater = player.cameraModule!.streamWater = stream;
        BuildAbilities(player);
    }
}
