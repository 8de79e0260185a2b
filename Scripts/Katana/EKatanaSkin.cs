namespace Lusoveld.Katana;

/// <summary>The katana's skins. Saves hold them by name.</summary>
public enum EKatanaSkin
{
    Classic,
    JadeOath,
    EmberShogun,
    Moonveil,
    Stormcall,
    KintsugiEclipse,
    BoyhoodStick,
}
