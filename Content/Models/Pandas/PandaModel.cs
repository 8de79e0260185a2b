/*
 * Turns the shapes of PandaShapes into static meshes and hangs them on a fresh tree of nodes for
 * each panda. Build calls BuildPuppet for the nodes, PandaParts and PandaAnimator, then adds a
 * PandaController that works on the same parts. Head, legs and tail hang from the body, and ears
 * and eyes from the head, so a parent carries its children along. Positions are relative to the
 * parent, with +x to the panda's right and +z ahead.
 */
using Lusoveld.Content.Models.Kit;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Rendering;
using Lusoveld.Pandas;

namespace Lusoveld.Content.Models.Pandas;

/// <summary>Puts a panda together from its parts, ready to be animated.</summary>
internal static class PandaModel
{
    private const float MiddleDistance = 7f;
    private const float FarDistance = 18f;

    /// <summary>
    /// Has to stay above Eyes: static initialisers run in textual order, and CreateEyeMaterial
    /// reads this one.
    /// </summary>
    private static readonly Material Fur = new("PandaFur");
    private static readonly Material Eyes = CreateEyeMaterial();
    private static readonly Mesh Body = WithLevels("Panda Body", PandaShapes.Body);
    private static readonly Mesh Head = WithLevels("Panda Head", PandaShapes.Head);
    private static readonly Mesh Ear = WithLevels("Panda Ear", PandaShapes.Ear);
    private static readonly Mesh FrontLeg = WithLevels("Panda Front Leg", fineness => PandaShapes.Leg(0.084f, fineness));
    private static readonly Mesh BackLeg = WithLevels("Panda Back Leg", fineness => PandaShapes.Leg(0.096f, fineness));
    private static readonly Mesh Tail = WithLevels("Panda Tail", PandaShapes.Tail);
    /// <summary>
    /// The eyes can't share a mesh: side mirrors the offset of the dark inner lenses, while the
    /// glints keep the same x in both.
    /// </summary>
    private static readonly Mesh EyeLeft = PandaShapes.Eye(-1f).ToMesh("Panda Left Eye").AddLevel(null, 12f);
    private static readonly Mesh EyeRight = PandaShapes.Eye(1f).ToMesh("Panda Right Eye").AddLevel(null, 12f);

    /// <summary>A panda that can be given work, standing at its parent.</summary>
    public static PandaController Build(Node? parent)
    {
        var animator = BuildPuppet(parent);
        return animator.Node.Add(new PandaController { animator = animator, parts = animator.parts });
    }

    /// <summary>A panda without a mind of its own.</summary>
    public static PandaAnimator BuildPuppet(Node? parent)
    {
        var panda = new Node("Panda", parent);
        var root = new Node("Root", panda);
        var body = Part("Body", root, Body, new Vector3(0f, 0.315f, 0f));
        var head = Part("Head", body, Head, new Vector3(0f, 0.095f, 0.195f));
        // Legs hang from the body yet must reach the ground: 0.23 - 0.315 = -0.085 puts their
        // pivots 0.23 above root, one leg's length, so the soles rest at root's own height.
        var hipHeight = PandaShapes.LegLength - body.LocalPosition.Y;
        // Members are set in the order written, so renderers has to come last: it collects the
        // mesh views that the lines above it create.
        var parts = panda.Add(new PandaParts
        {
            lookSettings = new PandaLookSettings { Name = "Panda Looks" },
            root = root,
            body = body,
            head = head,
            earLeft = EarOn(head, -1f),
            earRight = EarOn(head, 1f),
            eyeLeft = EyeOn(head, -1f, EyeLeft),
            eyeRight = EyeOn(head, 1f, EyeRight),
            legFrontLeft = Part("Front Left Leg", body, FrontLeg, new Vector3(-0.135f, hipHeight, 0.135f)),
            legFrontRight = Part("Front Right Leg", body, FrontLeg, new Vector3(0.135f, hipHeight, 0.135f)),
            legBackLeft = Part("Back Left Leg", body, BackLeg, new Vector3(-0.16f, hipHeight, -0.165f)),
            legBackRight = Part("Back Right Leg", body, BackLeg, new Vector3(0.16f, hipHeight, -0.165f)),
            tail = Part("Tail", body, Tail, new Vector3(0f, 0.07f, -0.315f)),
            carryAnchor = new Node("Carry Anchor", body) { LocalPosition = new Vector3(0f, 0.205f, -0.085f) },
            mouthAnchor = new Node("Mouth Anchor", head) { LocalPosition = PandaShapes.Mouth },
            renderers = [.. root.GetAllInChildren<MeshView>(includeInactive: true)],
        });
        return panda.Add(new PandaAnimator { settings = PandaTuning.Animation, parts = parts });
    }

    private static Node EarOn(Node head, float side) =>
        Part("Ear", head, Ear, PandaShapes.OnHead(84f * side, 50f), Quaternion.Euler(0f, 10f * side, -32f * side));

    private static Node EyeOn(Node head, float side, Mesh eye)
    {
        // These angles match the ones PandaShapes.EyePatch measures. Its dark oval is centred 28
        // degrees out and 1.5 down, so the eye lies well inside it; move one and the other must
        // follow.
        var node = Part("Eye", head, eye, PandaShapes.OnHead(25.5f * side, 2f), Quaternion.Euler(-4f, 21f * side, 0f));
        var view = node.Get<MeshView>()!;
        (view.Materials, view.CastsShadows) = ([Eyes], false);
        return node;
    }

    private static Material CreateEyeMaterial()
    {
        var material = new Material(Fur) { Name = "Panda Eyes" };
        material.SetKeyword("_EYE");
        return material;
    }

    private static Node Part(string name, Node parent, Mesh mesh, Vector3 pivot, Quaternion? rotation = null) =>
        new Node(name, parent) { LocalPosition = pivot, LocalRotation = rotation ?? Quaternion.Identity }.Add(new MeshView(mesh, Fur)).Node;

    /// <summary>
    /// Fineness scales the number of sides: the body's 26 become 14 at 0.55 and 9 at 0.33, with a
    /// floor of 5. Smile, tuft and paw pads need more than 0.75, so only the nearest level has
    /// them. The coarsest mesh doubles as the shadow.
    /// </summary>
    private static Mesh WithLevels(string name, Func<float, Shape> shape)
    {
        var mesh = shape(1f).ToMesh(name);
        var far = mesh.ShadowMesh = shape(0.33f).ToMesh(name);
        return mesh.AddLevel(shape(0.55f).ToMesh(name), MiddleDistance).AddLevel(far, FarDistance);
    }
}
