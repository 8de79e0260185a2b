namespace Lusoveld.Engine.Audio;

/// <summary>A tree of groups, some of whose faders are exposed by name.</summary>
public sealed class Mixer : Asset
{
    private readonly List<MixerGroup> groups = [];
    private readonly Dictionary<string, MixerGroup> exposed = [];

    public MixerGroup AddGroup(MixerGroup? parent, string? exposedAs = null)
    {
        var group = new MixerGroup(parent);
        groups.Add(group);
        if (exposedAs != null)
            exposed.Add(exposedAs, group);
        return group;
    }

    /// <summary>Reads an exposed fader, in decibels; false when none has that name.</summary>
    public bool TryGetLevel(string parameter, out float level)
    {
        bool isExposed = exposed.TryGetValue(parameter, out MixerGroup? group);
        level = group?.Level ?? 0f;
        return isExposed;
    }

    /// <summary>Sets an exposed fader, in decibels; false when none has that name.</summary>
    public bool TrySetLevel(string parameter, float level)
    {
        if (!exposed.TryGetValue(parameter, out MixerGroup? group))
            return false;
        group.Level = level;
        return true;
    }

    /// <summary>Colours the mix at once with a blend of two snapshots: 0 is all the first, 1 all the second.</summary>
    public void Blend(MixerSnapshot from, MixerSnapshot to, float amount)
    {
        foreach (MixerGroup group in groups)
            group.Tone = GroupTone.Blend(from[group], to[group], amount);
    }
}
