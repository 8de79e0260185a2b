using Lusoveld.Katana;

namespace Lusoveld.MainMenu.Backdrop;

/// <summary>The sword without a swordsman. Its blade points along +z and lies flat in the node's xz plane.</summary>
public sealed class MenuKatana : Component
{
    internal Node? model;
    internal KatanaSkinView? skinView;

    /// <summary>Is given world positions, so it must rest at the origin and not hang under the katana.</summary>
    internal BladeTrail? trail;

    public BladeTrail? Trail => trail;

    public void Initialize() => trail?.Initialize();

    public void Move(Vector3 position, Quaternion rotation) => Node.SetPose(position, rotation);

    public void ApplySkin(in KatanaSkinSettings.Entry skin)
    {
        skinView?.Apply(skin);
        trail?.SetSkin(skin.TrailLook, skin.TrailMaterial);
    }

    public void SetEmitting(bool isEmitting) => skinView?.SetEmitting(isEmitting);

    public void SetVisible(bool isVisible) => model?.SetActive(isVisible);
}
