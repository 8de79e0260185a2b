/*
 * Builds the home yard at the map's hut position and yaw, and returns only the hut's node, which
 * the run takes as its centre. Build creates the yard node, then gives it, or a piece placed under
 * it, to one helper each for the hut, the katana box, the deposit, the upgrade bench and the gate.
 * A helper places models, adds colliders and then the components that make the thing work. Where
 * it calls Usable, the colliders must already be there, because Usable lists them at that moment.
 */
using Lusoveld.Actors;
using Lusoveld.Actors.Components;
using Lusoveld.Content.Effects;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Katanas;
using Lusoveld.Content.Models.Props;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Physics;
using Lusoveld.Hut;
using Lusoveld.Minimap;
using Lusoveld.UI;
using static Lusoveld.Content.Models.Props.HutModel;

namespace Lusoveld.Content.Places;

/// <summary>Home: the hut and all that stands about it. Places are in the hut's own space, with the porch toward +z.</summary>
internal static partial class Yard
{
    /// <summary>
    /// How far along the yard's +z the gate stands. BuildGate searches only for its sideways place.
    /// </summary>
    private const float GateDistance = 14.6f;
    private const float WallThickness = 0.16f;

    /// <summary>Returns the hut.</summary>
    public static Node Build(Node parent, MapDefinition map)
    {
        var yard = new Node("Yard", parent) { Position = map.HutPosition, Rotation = Quaternion.Euler(0f, map.HutYaw, 0f) };
        var hut = BuildHut(yard);
        BuildKatanaBox(SwordBoxModel.Stand.Place(yard, new Vector3(-2.1f, 0f, 4.5f), 192f));
        BuildDeposit(new Node("Deposit", yard) { LocalPosition = new Vector3(-6.2f, 0f, 0.7f) }, map.Plant);
        BuildStation(BenchModel.Awning.Place(yard, new Vector3(5.4f, 0f, 2.7f), -28f));
        yard.StoneLantern(new Vector3(1.65f, 0f, 3.5f));
        BuildGate(yard, map);
        return hut;
    }

    private static Node BuildHut(Node yard)
    {
        var hut = HutModel.Hut.Place(yard).Bare(3.3f);
        AddWalls(hut);
        // Made directly rather than through Usable, so the hut has no name, action, outline or
        // listed colliders of its own. The notes pinned to it are separate actors.
        hut.Add(new ActorController { suppressDirectInteraction = true });
        hut.Add(new MinimapMarkerComponent { componentId = "Hut.Marker", icon = EMinimapIcon.Hut, reveal = EMinimapReveal.Always });
        // The decorations, with their flames and frogs, are built while this initializer runs, so
        // they are already in the tree when the scene gathers its flames from the finished actors.
        hut.Add(new HutCosmeticsComponent { componentId = "Hut", cosmetics = BuildDecorations(hut) });
        hut.Flame(LampFlame);
        // The porch post's collider has its axis at PorchEdge - 0.1 and a radius of 0.08, so its
        // front lies at PorchEdge - 0.02. The note is pinned 0.005 in front of that.
        hut.Note("welcome", new Vector3(-DoorHalfWidth, 2.05f, PorchEdge - 0.015f));
        hut.Note("tea", new Vector3(-0.62f, 2.1f, Back + 0.05f));
        // Moves the smoke to the +x end of the roof's ridge, 0.6 below its top.
        Landmarks.HearthSmoke(hut).Node.LocalPosition = Roof + new Vector3(Thatch.RidgeHalfLength, Thatch.Height - 0.6f, 0f);
        return hut;
    }

    /// <summary>
    /// Solid takes the middle of the underside, so each span from a to b is given as a size of b -
    /// a at a centre of (a + b) / 2. Heights count from the hut's origin, not from its floor.
    /// </summary>
    private static void AddWalls(Node hut)
    {
        hut.Solid(new Vector3(2f * HalfWidth + 0.3f, Floor, PorchEdge - Back), Vector3.Forward * ((PorchEdge + Back) / 2f));
        hut.Solid(new Vector3(2f * HalfWidth, WallTop, WallThickness), Vector3.Forward * Back);
        hut.Solid(new Vector3(1.05f, 0.34f, 0.6f), new Vector3(0.1f, Floor, -0.85f));
        // Each step is a full block from the ground up to its top, so no gap is left underneath.
        foreach (var (z, top) in Steps) hut.Solid(new Vector3(1.4f, top, 0.66f), Vector3.Forward * z);
        foreach (var side in (float[])[-1f, 1f])
        {
            hut.Solid(new Vector3(WallThickness, WallTop, Front - Back), new Vector3(side * HalfWidth, 0f, (Front + Back) / 2f));
            // Beside the porch the sides rise only 0.65 above the floor, while the walls behind go
            // up to WallTop.
            hut.Solid(new Vector3(WallThickness, Floor + 0.65f, PorchEdge - Front), new Vector3(side * HalfWidth, 0f, (Front + PorchEdge) / 2f));
            // Each half of the front wall runs from DoorHalfWidth out to HalfWidth, which leaves a
            // doorway twice DoorHalfWidth wide between them.
            hut.Solid(new Vector3(HalfWidth - DoorHalfWidth, WallTop, WallThickness),
                new Vector3(side * (HalfWidth + DoorHalfWidth) / 2f, 0f, Front));
            hut.SolidPost(0.08f, WallTop, new Vector3(side * DoorHalfWidth, 0f, PorchEdge - 0.1f));
        }

        // Every corner yields two points, one at the eaves 0.2 below Roof and one at the ridge, so
        // the hull has eight. The ridge points lie 0.1 to either side of the middle, which makes
        // the top a narrow strip and not a line.
        Vector2[] corners = [new(1f, 1f), new(1f, -1f), new(-1f, 1f), new(-1f, -1f)];
        hut.Add(new HullCollider([.. corners.SelectMany(corner => new[]
        {
            Roof + (corner * Thatch.Eaves).AtHeight(-0.2f),
            Roof + (corner * new Vector2(Thatch.RidgeHalfLength, 0.1f)).AtHeight(Thatch.Height),
        })]));
    }

    private static void BuildKatanaBox(Node stand)
    {
        var size = SwordBoxModel.Size;
        // The stand's collider ends 0.1 below the box's origin and the box's own starts 0.2 below
        // it, so the two overlap by 0.1 and leave no gap.
        stand.Bare(1.1f).Solid(new Vector3(1.5f, SwordBoxModel.StandHeight - 0.1f, 0.5f));
        var box = SwordBoxModel.Box.Place(stand, Vector3.Up * SwordBoxModel.StandHeight)
            .Solid(new Vector3(1.52f, 0.5f, 0.52f), Vector3.Down * 0.2f);
        var katana = new Node("Katana", box) { LocalPosition = new Vector3(-0.3f, 0.128f, 0f), LocalRotation = Quaternion.Euler(0f, 90f, -55f) };

        // The box lies well below the eyes, so a look just over its lid counts too.
        box.Add(new BoxCollider { Size = new Vector3(1.5f, 0.75f, 0.6f), Center = Vector3.Up * 0.4f, IsTrigger = true });
        // Called once both the solid box and the trigger are on the node, so that the actor's
        // colliders include the two of them.
        box.Usable("katanaBox");
        box.Add(new KatanaBoxComponent
        {
            componentId = "KatanaBox",
            lid = SwordBoxModel.Lid.Place(box, Vector3.Up * size.Y),
            lidSlideOffset = new Vector3(0f, 0.16f, 0.26f),
            lidSlideEuler = new Vector3(-58f, 0f, 0f),
            lidStayLength = 0.14f,
            lidStays = [Stay(-1f), Stay(1f)],
            lidSound = HutSounds.BoxLid,
            riseHeight = 0.58f,
            holdTime = 0.45f,
            katanaProp = katana,
            katanaSkinView = KatanaModels.Mount(katana),
            katanaSound = HutSounds.KatanaRise,
        });
        // The highlight belongs to the box but is anchored to the stand, whose origin is at the
        // yard's ground level.
        Highlight(box, ETutorialStep.TakeKatana, stand);

        // Each stay rises from inside the back wall to the lid's underside, so that it stays behind the open lid, never through it.
        KatanaBoxComponent.LidStay Stay(float side) => new()
        {
            baseAnchor = new Vector3(side * (size.X / 2f - 0.03f), 0.12f, 0.14f),
            lidAnchor = new Vector3(side * (size.X / 2f - 0.03f), -0.01f, 0.06f),
            lowerArm = SwordBoxModel.StayArm.Place(box),
            upperArm = SwordBoxModel.StayArm.Place(box),
            elbow = SwordBoxModel.StayPin.Place(box),
            lidPivot = SwordBoxModel.StayPin.Place(box),
        };
    }

    private static void BuildDeposit(Node deposit, Plant plant)
    {
        // Made first, because the pile's offset and the number of its barrier's wedges are both
        // read from it.
        var settings = new DepositSettings
        {
            Name = "Deposit",
            zoneRadius = 3.6f,
            pieceMaterial = PieceMaterials.Skin(plant),
            capMaterial = PieceMaterials.Cap(plant),
            pieceColor = plant.CreateAges().GetColor(0.2f),

            // A log for every piece, and stout ones, so that the very first load already makes a pile.
            piecesPerLog = 1,
            logRadius = 0.058f,
            pileWidth = 36,
            logEndJitter = 0.05f,
            arrivalSound = HutSounds.DepositArrival,
            depositSound = HutSounds.Deposit,
            finishedSound = HutSounds.DepositFinished,
        };

        // An even number of stacks lies half a stack off its origin.
        var pile = new Node("Log Pile", deposit) { LocalPosition = new Vector3(0f, LogRackModel.DeckHeight, settings.LogLength / 2f) };
        var logs = pile.Add<DepositPile>();
        // The barrier makes one wedge per stack when it is created and copies the stacks' bounds
        // into the wedges' local positions, so it has to share the pile's node and be given the
        // pile's own stack count.
        pile.Add(new PileBarrier(logs, settings.StackCount));
        var half = LogRackModel.HalfSize;

        // The deck counts as ground, so that pandas step up onto it.
        LogRackModel.Rack.Place(deposit).Bare(2.9f).Solid((half * 2f).AtHeight(LogRackModel.DeckHeight)).Layer = GameLayers.Terrain;
        // Half.Y is the rack's half depth along z, so the sign stands 0.55 beyond the rack's front
        // edge and 0.1 in from its side.
        LogRackModel.Sign.Place(deposit, new Vector3(half.X - 0.1f, 0f, half.Y + 0.55f), 15f).SolidPost(0.08f, 1.8f)
            .Note("pile", new Vector3(0f, 1.14f, 0.06f));
        deposit.Add(new ActorController { suppressDirectInteraction = true });
        deposit.Add(new DepositComponent { settings = settings, pile = logs });
        Highlight(deposit, ETutorialStep.Deposit, deposit);
    }

    private static void BuildStation(Node awning)
    {
        var bench = BenchModel.Bench.Place(awning.Bare(1.5f)).Solid(new Vector3(2.4f, 1.5f, 0.7f), Vector3.Left * 0.08f);
        // Usable returns the controller, not the node, so the sound is set on it directly. The
        // bench's collider was added just above, in time to be listed.
        bench.Usable("station").defaultInteractionSfx = HutSounds.Interaction;
        bench.Add<UpgradeStationComponent>();
        Highlight(bench, ETutorialStep.Upgrade, bench);
        awning.Note("bench", new Vector3(1.3f, 1.65f, 0.8f));
        // The canvas gets a shelter shape only, so it keeps the rain off without becoming part of
        // the bench's actor.
        awning.Shelter(BenchModel.CanvasOutline());
    }

    /// <summary>Astride the path that leads out in front of the hut.</summary>
    private static void BuildGate(Node yard, MapDefinition map)
    {
        // Tries 33 places, from x = -4 to x = 4 in steps of a quarter, all at the same distance in
        // front of the hut.
        var across = Enumerable.Range(-16, 33).Select(step => new Vector3(step / 4f, 0f, GateDistance));
        // The path is measured in world coordinates, so each place is transformed before the
        // comparison. On a tie MinBy keeps the first, which is the one with the smaller x. Only
        // the position adapts: the gate keeps the yard's facing even where the path runs at an
        // angle.
        yard.Gate(across.MinBy(place => map.DistanceToPath(yard.TransformPoint(place).XZ))).Grounded(map);
    }

    private static void Highlight(Node actor, ETutorialStep step, Node anchor) =>
        actor.Add(new TutorialHighlightComponent { step = step, highlightTemplate = Landmarks.TutorialHighlight, anchor = anchor });
}
