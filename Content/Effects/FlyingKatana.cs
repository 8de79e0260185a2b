using Lusoveld.Content.Models.Katanas;
using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Katana;

namespace Lusoveld.Content.Effects;

/// <summary>The thrown katana: the sword turning about its middle, in the blur of its own spin.</summary>
internal static class FlyingKatana
{
    private const float Radius = 0.6f;

    /// <summary>Metres from the grip to the point about which it turns.</summary>
    private const float Balance = 0.3f;

    public static ThrownKatana Build(BladeTrail trail)
    {
        var root = new Node("Thrown Katana");
        var model = new Node("Model", root) { LocalScale = new Vector3(Radius) };

        // Turned over, so that its edge leads a clockwise spin.
        float scale = 1f / (KatanaModel.TipAt - Balance);
        var sword = new Node("Sword", model) { LocalScale = new Vector3(1.4f, 1.4f, 1f) * scale };
        sword.SetLocalPose(Vector3.Back * (Balance * scale), Quaternion.Euler(0f, 0f, 180f));

        // A shallow dome, which still shows when it is seen from its rim.
        Mesh blur = Shapes.Lathe(32, (1.08f, -0.05f), (0.8f, 0.04f), (0.4f, 0.09f), (0f, 0.1f)).ToMesh("Spin Blur");
        model.Add(new MeshView(blur, new Material("SpinBlur") { Blend = BlendMode.Additive, IsTwoSided = true }) { CastsShadows = false });

        return root.Add(new ThrownKatana { model = model, skinView = KatanaModels.Mount(sword), trail = trail, whooshSource = root.Add<Voice>() });
    }
}
