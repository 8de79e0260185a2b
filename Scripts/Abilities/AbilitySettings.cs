using Lusoveld.Audio;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;

namespace Lusoveld.Abilities;

/// <summary>What every ability has: a name, an icon, a cooldown and the sounds of its round.</summary>
public abstract class AbilitySettings : Asset
{
    internal LocalText displayName;
    internal Sprite? icon;

    /// <summary>Seconds, before upgrades.</summary>
    internal float cooldown = 8f;

    internal AudioEventPreset? startSound;
    internal AudioEventPreset? endSound;
    internal AudioEventPreset? readySound;
    internal AudioEventPreset? deniedSound;

    public abstract EAbility Ability { get; }

    /// <summary>A passive ability goes off by itself.</summary>
    public virtual bool IsPassive => false;

    public LocalText DisplayName => displayName;
    public Sprite? Icon => icon;
    public float Cooldown => cooldown;
    public AudioEventPreset? StartSound => startSound;
    public AudioEventPreset? EndSound => endSound;
    public AudioEventPreset? ReadySound => readySound;
    public AudioEventPreset? DeniedSound => deniedSound;
}
