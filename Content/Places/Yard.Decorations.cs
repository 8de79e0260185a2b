/*
 * Builds the hut's decorations, each as one group node under the hut, paired with its cosmetic for
 * HutCosmeticsComponent. A group holds all that belongs to its decoration, including colliders,
 * flames and the frog, so that it can come and go as a whole. Positions are in the hut's space.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Content.Models.Props;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Rendering;
using Lusoveld.Hut;

namespace Lusoveld.Content.Places;

// What the secrets bring home. Each decoration comes with a frog, and so with a blessing.
internal static partial class Yard
{
    private static HutCosmeticsComponent.Cosmetic[] BuildDecorations(Node hut) =>
    [
        new(EHutCosmetic.Lantern, BuildLanterns(new Node("Lanterns", hut))),
        new(EHutCosmetic.Banner, BuildBanners(new Node("Banners", hut))),
        new(EHutCosmetic.WindChime, BuildChime(new Node("Wind Chime", hut))),
    ];

    private static Node BuildLanterns(Node group)
    {
        foreach (var x in (float[])[-3.05f, -1.5f, 1.5f, 3.05f])
            Hang(LanternModels.Paper, group, new Vector3(x, 2.98f, HutModel.PorchEdge + 0.45f), 2.5f);
        var post = DecorationModels.Post.Place(group, new Vector3(3.9f, 0f, 7.9f), 165f).SolidPost(0.08f, 2.5f);
        // The flame hangs from the lantern's own node, so it swings along with it.
        Hang(LanternModels.Paper, post, DecorationModels.Hook, 3f).Flame(Vector3.Down * LanternModels.PaperFlameDrop);
        // Of the four porch lanterns only the one at x = -1.5 gets a flame. It is fixed to the
        // group, so it does not swing.
        group.Flame(new Vector3(-1.5f, 2.98f - LanternModels.PaperFlameDrop, HutModel.PorchEdge + 0.45f));
        BuildFrog(group, new Vector3(3.2f, 0f, 8f), -35f, EFrogBlessing.TwinBlades);
        return group;
    }

    private static Node BuildBanners(Node group)
    {
        DecorationModels.Banner.Place(group, new Vector3(3.55f, 0f, 4.1f), -8f).SolidPost(0.12f, 2.5f);
        DecorationModels.Banner.Place(group, new Vector3(-3.75f, 0f, 4.1f), 188f).SolidPost(0.12f, 2.5f);
        BuildFrog(group, new Vector3(2.75f, 0f, 4.3f), -12f, EFrogBlessing.Power);
        return group;
    }

    private static Node BuildChime(Node group)
    {
        var post = DecorationModels.Post.Place(group, new Vector3(-4.5f, 0f, 7.6f), 15f).SolidPost(0.08f, 2.5f);
        Hang(DecorationModels.Chime, post, DecorationModels.Hook, 5f);
        BuildFrog(group, new Vector3(-3.8f, 0f, 7.7f), 35f, EFrogBlessing.Wind);
        return group;
    }

    /// <summary>
    /// Dangle overwrites the node's local rotation every frame, so a yaw given to Place here would
    /// be lost. The swing is the largest tilt in degrees; the turn about the vertical goes three
    /// times as far.
    /// </summary>
    private static Node Hang(PropModel model, Node parent, Vector3 hook, float swing) => model.Place(parent, hook).Add(new Dangle(swing)).Node;

    private static void BuildFrog(Node group, Vector3 position, float yaw, EFrogBlessing blessing)
    {
        // The post must come before Usable, which would otherwise find no collider to aim at.
        var frog = FrogModel.Frog.Place(group, position, yaw).SolidPost(0.36f, 1.4f);
        frog.Usable(TextKeys.Of("frog", blessing));
        frog.Add(new FrogHeroComponent { settings = BlessingTuning.For(blessing), stoneRenderer = frog.Get<MeshView>() });
    }
}
