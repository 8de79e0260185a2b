using Lusoveld.Actors;
using Lusoveld.Actors.Actions;
using Lusoveld.Actors.Components;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Models.Props;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Places;

/// <summary>The ways of setting things up that the yard and the places in the forest share.</summary>
internal static class Furnishing
{
    extension(Node node)
    {
        /// <summary>Makes the node an actor that is outlined under the aim. Give it its colliders first.</summary>
        /// <param name="kind">Names its texts.</param>
        public ActorController Usable(string kind, bool hasAction = true) => node.Add(new ActorController
        {
            nameKey = new LocalText($"actor.{kind}"),
            defaultAction = hasAction ? new ActorAction { Name = kind, nameKey = new LocalText($"actor.{kind}.action") } : null,
            colliders = [.. node.GetAll<Collider>()],
            outline = node.Add(new Outline { Enabled = false }),
        });

        /// <summary>Adds a box collider, given by the middle of its underside.</summary>
        public Node Solid(Vector3 size, Vector3 foot = default)
        {
            node.Add(new BoxCollider { Size = size, Center = foot + Vector3.Up * (size.Y / 2f) });
            return node;
        }

        /// <summary>
        /// Keeps the rain off whatever lies under a roof, or the part of one, that nothing else would bump into, such as a canvas
        /// overhead or eaves beyond a solid box. Each outline is the corners of a convex piece, in the node's space.
        /// </summary>
        public Node Shelter(params IEnumerable<Vector3[]> outlines)
        {
            var shelter = new Node("Shelter", node) { Layer = GameLayers.Shelter };
            foreach (var outline in outlines) shelter.Add(new HullCollider(outline));
            for (var layer = 0; layer < 32; layer++) PhysicsWorld.SeparateLayers(GameLayers.Shelter, layer);
            return node;
        }

        public Node SolidPost(float radius, float height, Vector3 foot = default)
        {
            node.Add(new CapsuleCollider { Radius = radius, Height = height, Center = foot + Vector3.Up * (height / 2f - radius) });
            return node;
        }

        public Node Bare(float radius)
        {
            node.Add(new BareGround(radius));
            return node;
        }

        /// <summary>Lifts or lowers it onto the highest ground within a radius.</summary>
        public Node Grounded(MapDefinition map, float radius = 0f)
        {
            var top = Enumerable.Range(0, 8).Max(i => map.Heights.Ground((node.Position + Vector3.FromYaw(45f * i) * radius).XZ).Y);
            node.Position = node.Position with { Y = top };
            return node;
        }

        public void Flame(Vector3 position) => new Node("Flame", node) { LocalPosition = position }.Add<LanternFlame>();

        public Node StoneLantern(Vector3 position)
        {
            var lantern = LanternModels.Stone.Place(node, position).SolidPost(0.25f, 1.7f);
            lantern.Flame(Vector3.Up * LanternModels.StoneFlameHeight);
            return lantern;
        }

        public Node Gate(Vector3 position)
        {
            var post = Vector3.Right * GateModel.PostOffset;
            return GateModel.Gate.Place(node, position).SolidPost(GateModel.PostRadius, GateModel.Height, post)
                .SolidPost(GateModel.PostRadius, GateModel.Height, -post);
        }

        public void Note(string topic, Vector3 pin, float yaw = 0f)
        {
            var note = NoteModel.Note.Place(node, pin, yaw);
            note.Add(new BoxCollider { Size = new Vector3(0.4f, 0.5f, 0.2f), Center = Vector3.Down * 0.15f, IsTrigger = true });
            note.Usable("note", hasAction: false);
            note.Add(new NoteComponent { text = new LocalText($"note.{topic}") });
        }
    }
}
