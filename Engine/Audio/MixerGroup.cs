namespace Lusoveld.Engine.Audio;

/// <summary>A fader that its voices and the groups below it all pass through.</summary>
public sealed class MixerGroup
{
    internal MixerGroup(MixerGroup? parent) => Parent = parent;

    internal MixerGroup? Parent { get; }

    /// <summary>The fader, in decibels. Snapshots never move it.</summary>
    internal float Level { get; set; }

    /// <summary>What the blended snapshots do to the group, on top of the fader.</summary>
    internal GroupTone Tone { get; set; } = GroupTone.Neutral;

    /// <summary>The linear gain from here to the output.</summary>
    internal float Gain => Decibels.ToGain(Level) * Tone.Gain * (Parent?.Gain ?? 1f);

    /// <summary>The lowest cutoff from here to the output.</summary>
    internal float Cutoff => MathF.Min(Tone.Cutoff, Parent?.Cutoff ?? LowPassFilter.Open);
}
