/*
 * Builds a small grove with a camera, cuttable bamboo, wildlife, landmarks and a katana, all held
 * together by one MenuBackdropManager. Build creates the manager with its stage, katana and
 * settings, and the Add methods then fill in the rest. It uses the same setup helpers as a run,
 * CuttingSetup and WildlifeSetup, so a change to those shows here too.
 */
using Lusoveld.Ambience;
using Lusoveld.Bamboo;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Models.Katanas;
using Lusoveld.Content.Models.Props;
using Lusoveld.Content.Tuning;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Insects;
using Lusoveld.MainMenu.Backdrop;

namespace Lusoveld.Content.Scenes;

/// <summary>The living picture behind the main menu. Its left third is kept quiet for the title and the buttons.</summary>
internal static class MenuBackdrop
{
    private const float FieldOfView = 48f;

    /// <summary>
    /// Eye places the camera in world space, as its node has no parent. StageSize goes to the
    /// manager along with the stage node, which stands on the ground at MenuGroveMap.Stand.
    /// </summary>
    private static readonly Vector3 Eye = new(0f, 1.55f, -0.6f);
    private static readonly Vector3 StageSize = new(6.4f, 4f, 4.2f);

    /// <summary>Larger than life, and broader still, to be read from the far side of the stage.</summary>
    private static readonly Vector3 KatanaScale = new(2.8f, 2.8f, 2f);

    private static MapDefinition Grove => MenuGroveMap.Definition;

    public static MenuBackdropManager Build()
    {
        var root = new Node("Backdrop");
        var backdrop = root.Add(new MenuBackdropManager
        {
            settings = MenuBackdropTuning.Create(),
            stage = new Node("Stage", root) { Position = Grove.Heights.Ground(MenuGroveMap.Stand) },
            stageSize = StageSize,
            katana = BuildKatana(root),
            katanaSettings = CuttingTuning.Katana(),
            cutFeelSettings = CuttingTuning.CutFeel(),
            hitStopSettings = CuttingTuning.HitStop(),
            katanaSkinSettings = KatanaSkinTuning.Create(),
        });
        AddCamera(backdrop);
        AddGrove(backdrop);
        AddWildlife(backdrop);
        AddLandmarks(root);
        return backdrop;
    }

    private static void AddCamera(MenuBackdropManager backdrop)
    {
        var eye = new Node("Main Camera") { Position = Eye, Rotation = Quaternion.Euler(-5.5f, 0f, 0f) };
        backdrop.backdropCamera = eye.Add(new Camera { FieldOfView = FieldOfView });
        backdrop.cameraDrift = eye.Add<MenuCameraDrift>();
        eye.Add<Listener>();
    }

    private static void AddGrove(MenuBackdropManager backdrop)
    {
        // The landscape and the bamboo manager share this one field object, so both work from the
        // same data. The landscape is built for what its constructor does, and no reference is
        // needed afterwards.
        var field = Grove.CreateFieldData();
        _ = new Landscape(Grove, field);
        backdrop.bambooFieldManager = AddManager(backdrop, new BambooFieldManager { fieldData = field });
        backdrop.bambooFieldManager.renderQuality = RenderQualityTuning.Create();
        backdrop.cutPieceManager = AddManager(backdrop, new CutPieceManager());
        backdrop.vfxManager = AddManager(backdrop, new VfxManager());
        // Needs both managers to exist, so it follows their creation. The two settings below come
        // after it, so that they have the last word over anything the wiring sets.
        CuttingSetup.Wire(backdrop.cutPieceManager, backdrop.vfxManager, Grove.Plant);

        // Nobody gathers segments here.
        backdrop.cutPieceManager.shrinkSettledPieces = true;

        // The stalk stands a moment longer, as if it had not noticed the cut.
        backdrop.cutPieceManager.stillTime = 0.35f;
    }

    private static void AddWildlife(MenuBackdropManager backdrop)
    {
        backdrop.insectManager = AddManager(backdrop, new InsectManager());
        backdrop.ambienceManager = AddManager(backdrop, new AmbienceManager());
        // No stream is passed, so the insects and the ambience get null for their water.
        WildlifeSetup.Wire(backdrop.insectManager, backdrop.ambienceManager, Grove);
    }

    /// <summary>
    /// The lanterns are placed by offsets from the gate, so they move with it, and each takes the
    /// ground height at its own spot rather than the gate's.
    /// </summary>
    private static void AddLandmarks(Node root)
    {
        GateModel.Gate.Place(root, Grove.Heights.Ground(MenuGroveMap.Gate), yaw: 16f);
        LanternModels.Stone.Place(root, Grove.Heights.Ground(MenuGroveMap.Gate + new Vector2(-1.9f, -1.2f)), yaw: 20f);
        LanternModels.Stone.Place(root, Grove.Heights.Ground(MenuGroveMap.Gate + new Vector2(1.3f, -2f)), yaw: 10f);
    }

    private static MenuKatana BuildKatana(Node root)
    {
        // The distance along the unscaled model that should fall on the Katana node's origin. The
        // position is not affected by the model's own scale, so the distance is multiplied by it:
        // 0.3 times 2 moves the model back by 0.6. Turning the Katana node then swings the sword
        // about that point and not about the model's origin.
        const float middle = 0.3f;
        var katana = new Node("Katana", root);
        var model = new Node("Model", katana) { LocalScale = KatanaScale, LocalPosition = Vector3.Back * (middle * KatanaScale.Z) };
        return katana.Add(new MenuKatana
        {
            model = model,
            skinView = KatanaModels.Mount(model),
            trail = CuttingSetup.AddTrail(new Node("Katana Trail")),
        });
    }

    /// <summary>
    /// Takes a finished instance, so that a caller can set fields such as fieldData before the
    /// component joins its node.
    /// </summary>
    private static T AddManager<T>(MenuBackdropManager backdrop, T manager) where T : Component =>
        new Node(typeof(T).Name, backdrop.Node).Add(manager);
}
