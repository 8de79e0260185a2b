using Lusoveld.Audio;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Content.Sounds.Kit;

/// <summary>The variants of one sound, waiting to be told how they are played. "Vary" is the share by which the pitch strays each time.</summary>
internal readonly record struct Recording(string Name, SoundClip[] Clips)
{
    /// <summary>Something in the world, at full volume within a sixth of its range in metres and silent beyond it.</summary>
    public AudioEventPreset InWorld(float volume, float range = 28f, float vary = 0.05f, float step = 0f, int steps = 8) => new()
    {
        Name = Name,
        clips = Clips,
        volume = volume,
        pitchRange = new Vector2(1f - vary, 1f + vary),
        pitchPerStep = step,
        maxPitchSteps = steps,
        mixerGroup = GameMixer.World,
        minDistance = range / 6f,
        maxDistance = range,
    };

    /// <summary>The player's own: it stays with the ears, however fast they leave the spot where it began.</summary>
    public AudioEventPreset OnPlayer(float volume, float vary = 0.05f, float step = 0f, int steps = 8)
    {
        AudioEventPreset preset = InWorld(volume, vary: vary, step: step, steps: steps);
        preset.is3D = false;
        return preset;
    }

    /// <summary>Part of the forest's own sound, coming from one place.</summary>
    public AudioEventPreset InAmbience(float volume, float range, float vary = 0f)
    {
        AudioEventPreset preset = InWorld(volume, range, vary);
        preset.mixerGroup = GameMixer.Ambience;
        preset.minDistance = range / 12f;
        return preset;
    }

    /// <summary>An ambient loop: all around, or, given a range in metres, from one place.</summary>
    public SoundData AsBed(float volume, float? range = null)
    {
        SoundData sound = AsSound(GameMixer.Ambience, volume, vary: 0.02f, range);
        sound.loop = true;
        return sound;
    }

    public SoundData AsInterface(float volume, float vary = 0f) => AsSound(GameMixer.Interface, volume, vary, range: null);

    public SoundData AsSound(MixerGroup group, float volume, float vary, float? range)
    {
        var sound = new SoundData { Name = Name, clips = Clips, volume = volume, pitchMin = 1f - vary, pitchMax = 1f + vary, mixerGroup = group };
        if (range is { } metres)
            (sound.is3D, sound.rolloffMode, sound.minDistance, sound.maxDistance) = (true, Rolloff.Linear, metres / 12f, metres);
        return sound;
    }
}
