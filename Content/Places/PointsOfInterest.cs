/*
 * Turns each place surveyed on the map into a spawn slot: a node turned toward the hut, with a
 * content child that holds the scenery and one usable actor. Build picks a builder by slot type,
 * and the builder returns its actor, to which Build then adds the minimap marker and the discovery
 * cue. The builders work in the slot's own space, with +z toward the hut, and use Grounded to
 * settle single props on the terrain. Colliders must go on before Usable, which gathers those
 * present when it is called.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Content.Effects;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Models.Katanas;
using Lusoveld.Content.Models.Props;
using Lusoveld.Content.Sounds;
using Lusoveld.Content.Sounds.Music;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Rendering;
using Lusoveld.Minimap;
using Lusoveld.Run;

namespace Lusoveld.Content.Places;

/// <summary>Furnishes a map's spawn slots. Each faces the hut, the side from which it is most likely to be found.</summary>
internal sealed class PointsOfInterest(MapDefinition map)
{
    private static readonly Color HolyLight = Color.Hex(0xFFD9A0);

    /// <summary>
    /// Made once and handed to the cue of every slot, so that all slots work from one set of
    /// values.
    /// </summary>
    private readonly DiscoveryCueSettings cues = DiscoveryCueTuning.Create();

    public void Build(Node parent)
    {
        foreach (var place in SlotLayout.Survey(map))
        {
            var slot = new Node(place.Id, parent);
            // The direction is flattened first, so that a hut higher or lower than the place does
            // not tilt the slot.
            slot.SetPose(place.Position, Quaternion.LookRotation((map.HutPosition - place.Position).Flat));
            var content = new Node("Content", slot);
            slot.Add(new SpawnSlotComponent { slotId = place.Id, slotType = place.Type, radius = place.Radius, content = content });

            // A type other than the three named falls to the last arm and becomes a secret, so a
            // new slot type needs an arm of its own to be anything else. Each builder must return
            // the node that carries the ActorController, since the marker and the cue are added to
            // it.
            var (actor, icon) = place.Type switch
            {
                ESpawnSlotType.Grave => (BuildGrave(content), EMinimapIcon.Grave),
                ESpawnSlotType.Shrine => (BuildShrine(content, place.Id), EMinimapIcon.Shrine),
                ESpawnSlotType.Panda => (BuildSnare(content), EMinimapIcon.Panda),
                _ => (BuildSecret(content, place.Id), EMinimapIcon.Secret),
            };
            actor.Add(new MinimapMarkerComponent { componentId = $"{place.Id}.Marker", icon = icon });
            actor.Add(new DiscoveryCueComponent { settings = cues, slotType = place.Type });
        }
    }

    /// <summary>
    /// The light starts disabled and nothing here turns it on; it is handed to the shrine's or the
    /// grave's component.
    /// </summary>
    private static Light AddLight(Node parent, Vector3 position, float range) =>
        new Node("Light", parent) { LocalPosition = position }.Add(new Light { Color = HolyLight, Range = range, Enabled = false });

    private Node BuildShrine(Node content, string id)
    {
        // The stones of the approach run from 0.4 to 4.15 along +z, so the path passes under this
        // gate at 2.7.
        content.Gate(Vector3.Forward * 2.7f).Grounded(map);
        Approach(content, from: 0.4f, lanterns: new Vector3(1.6f, 0f, -0.5f));

        // With a radius of 0.7 the shrine takes the highest of eight heights around it, so on a
        // slope the ground can fall away under its lower side.
        var shrine = ShrineModel.Shrine.Place(content, Vector3.Back * 1.2f).Grounded(map, 0.7f).Bare(1.5f);
        // The lower box reaches from 0.58 below the origin to 0.22 above it (0.8 - 0.58), which
        // covers the gap a slope leaves under the base. Both boxes must be on before Usable.
        shrine.Solid(new Vector3(2f, 0.8f, 1.9f), new Vector3(0f, -0.58f, 0.1f))
            .Solid(new Vector3(1.4f, 2.5f, 1.4f), Vector3.Forward * 0.08f).Usable("shrine");
        // Added after Usable and on a child node, so the roof is not one of the actor's colliders.
        shrine.Shelter(ShrineModel.RoofOutline());
        shrine.Add(new ShrineComponent
        {
            componentId = id,
            prayerDuration = 2f,
            bellSound = WorldSounds.ShrineBell,
            rewardSound = WorldSounds.ShrineReward,
            pulseLight = AddLight(shrine, ShrineModel.Heart + Vector3.Forward * 1.1f, 8f),
        });
        return shrine;
    }

    private Node BuildSecret(Node content, string id)
    {
        // SolidPost sets a capsule's centre at half its height less its radius: for the first, 1.9
        // / 2 - 0.5 = 0.45 above the foot.
        ChestModel.Nook.Place(content).Bare(1.7f).SolidPost(0.5f, 1.9f, new Vector3(-0.45f, 0f, -1.15f))
            .SolidPost(0.48f, 1.3f, new Vector3(0.65f, 0f, -1.05f));

        // The actor is this node on top of the slab, not the chest. Its collider and the lid's
        // resting place therefore stay put when the chest moves, while the lid and the rope, being
        // children of the chest, move with it.
        var secret = new Node("Secret", content) { LocalPosition = Vector3.Up * ChestModel.SlabHeight };
        var chest = ChestModel.Chest.Place(secret);
        secret.Solid(ChestModel.Size + new Vector3(0.1f, 0.2f, 0.1f)).Usable("secret");
        secret.Add(new SecretComponent
        {
            componentId = id,
            prop = chest,
            lid = ChestModel.Lid.Place(chest, Vector3.Up * ChestModel.Size.Y),
            lidRest = new Node("Lid Rest", secret)
            {
                LocalPosition = new Vector3(0.58f, 0.23f, 0.04f),
                LocalRotation = Quaternion.Euler(56f, 86f, 0f),
            },
            rope = ChestModel.Binding.Place(chest),
            rattleSound = WorldSounds.SecretRattle,
            ropeSound = WorldSounds.SecretRope,
            openSound = WorldSounds.SecretOpen,
            lidLandSound = WorldSounds.SecretLidLanding,
            rewardSound = WorldSounds.SecretReward,
        });
        return secret;
    }

    private Node BuildSnare(Node content)
    {
        SnareModel.Bait.Place(content, new Vector3(0.95f, 0f, 1.1f), -110f).Grounded(map);
        SnareModel.Marker.Place(content, new Vector3(-1.1f, 0f, -0.9f)).Grounded(map);

        var spot = new Node("Bound Panda", content).Bare(1.9f).Solid(new Vector3(0.9f, 0.7f, 1.2f));
        // The ropes hang under one node of their own, so that the rescue component can handle them
        // together through a single reference.
        var bindings = new Node("Bindings", spot);
        SnareModel.Binding.Place(bindings, Vector3.Back * 0.2f, 14f);
        SnareModel.Binding.Place(bindings, Vector3.Back * 0.1f, -20f);
        SnareModel.Binding.Place(bindings, Vector3.Forward * 0.06f, 22f);
        spot.Usable("boundPanda");
        spot.Add(new PandaRescueComponent { bindings = bindings });
        return spot;
    }

    private Node BuildGrave(Node content)
    {
        Approach(content, from: 1f, lanterns: new Vector3(2.05f, 0f, 0.2f));
        var swords = new Node("Old Swords", content).Add(new SwordGraveyard { radius = 3.6f });
        for (var i = 0; i < 14; i++)
        {
            // The yaws run from 35 to 325 degrees in 13 equal steps of about 22, which leaves 70
            // degrees open around yaw 0 for the approach.
            var way = Vector3.FromYaw(35f + 290f * i / 13f);
            GraveModel.Lilies.Place(content, way * (2.3f + 1.1f * Noise.Hash(i)), i * 77f).Grounded(map);
            // Only indices 2 to 11 get a sword, ten in all, at yaws from about 80 to 280 degrees,
            // so the front stays clear of blades over a wider arc than of lilies.
            if (i is > 1 and < 12) GraveModel.OldSword.Place(swords.Node, way * (swords.Radius - Noise.Hash(i, 1)), i * 131f).Grounded(map);
        }

        var grave = GraveModel.Grave.Place(content, Vector3.Back * 0.7f).Grounded(map, 1.1f).Bare(2f);
        // This node serves both as the prop and as the mount for the skin view. The stand anchor
        // below hangs from the grave instead, so it keeps its place when the katana is moved.
        var katana = new Node("Katana", grave);
        grave.Solid(new Vector3(2.7f, 0.9f, 2.3f), new Vector3(0f, -0.66f, 0.1f)).Solid(new Vector3(1.2f, 2.5f, 0.6f), Vector3.Back * 0.3f)
            .Solid(new Vector3(1.2f, 0.95f, 0.8f), Vector3.Forward * 0.42f).Usable("grave");
        grave.Add(new GraveComponent
        {
            katanaProp = katana,
            katanaSkinView = KatanaModels.Mount(katana),

            // Edge up, as a sword at peace is kept.
            standAnchor = new Node("Stand", grave)
            {
                LocalPosition = GraveModel.Rest + Vector3.Right * 0.27f,
                LocalRotation = Quaternion.Euler(0f, -90f, -90f),
            },
            startSound = WorldSounds.GraveStart,
            layDownSound = WorldSounds.GraveLayDown,
            music = Soundtrack.Grave,
            particles = [Landmarks.GraveMotes(grave)],
            lightShafts = Landmarks.GraveShafts(grave),
            shaftLight = AddLight(grave, new Vector3(0f, 2.6f, 1.5f), 9f),
            needsKatanaText = new LocalText("grave.needsKatana"),
        });
        return grave;
    }

    /// <summary>Stepping stones out toward the hut, between a pair of lanterns.</summary>
    private void Approach(Node content, float from, Vector3 lanterns)
    {
        content.StoneLantern(lanterns).Grounded(map);
        // The second lantern mirrors the first across the path, and each is grounded by itself, so
        // the two may differ in height on a slope.
        content.StoneLantern(lanterns with { X = -lanterns.X }).Grounded(map);
        // Stones lie 0.75 apart and stop short of 4.2: from 1 they fall at 1, 1.75, 2.5, 3.25 and
        // 4, five in all. They alternate 0.1 to either side of the middle. The bare radius of 0.8
        // exceeds the spacing, so the cleared circles join into one strip.
        for (var step = 0; from + step * 0.75f < 4.2f; step++)
            ShrineModel.Paving.Place(content, new Vector3(step % 2 * 0.2f - 0.1f, 0f, from + step * 0.75f), step * 170f).Grounded(map).Bare(0.8f);
    }
}
