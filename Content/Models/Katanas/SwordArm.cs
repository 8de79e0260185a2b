using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models.Katanas;

/// <summary>The forearm behind the first-person sword. However the wrist turns, it leads back to an elbow below the view.</summary>
internal sealed class SwordArm(Node viewmodel) : Component
{
    private static readonly Vector3 Elbow = new(0.5f, -0.56f, 0.08f);

    /// <summary>After the sword has been posed.</summary>
    protected override int ExecutionOrder => 400;

    /// <summary>Puts a hand on the sword, which then comes and goes with it.</summary>
    public static void Grip(Node katana, Node viewmodel)
    {
        var material = HandModel.CreateMaterial();
        new Node("Fist", katana).Add(new MeshView(HandModel.Fist, material) { CastsShadows = false });
        var forearm = new Node("Forearm", katana) { LocalPosition = HandModel.Wrist };
        forearm.Add(new MeshView(HandModel.Forearm, material) { CastsShadows = false });
        forearm.Add(new SwordArm(viewmodel));
    }

    protected override void OnAfterFrame() => Node.Rotation = Quaternion.LookRotation(viewmodel.TransformPoint(Elbow) - Node.Position, viewmodel.Up);
}
