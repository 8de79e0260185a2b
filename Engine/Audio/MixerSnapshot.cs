namespace Lusoveld.Engine.Audio;

/// <summary>A colouring of the whole mix. Groups that it does not name stay neutral.</summary>
public sealed class MixerSnapshot
{
    private readonly Dictionary<MixerGroup, GroupTone> tones = [];

    public GroupTone this[MixerGroup group]
    {
        get => tones.GetValueOrDefault(group, GroupTone.Neutral);
        init => tones[group] = value;
    }
}
