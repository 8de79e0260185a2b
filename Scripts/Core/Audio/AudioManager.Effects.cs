using Lusoveld.Engine.Audio;

namespace Lusoveld.Audio;

public sealed partial class AudioManager
{
    /// <summary>Seconds that a pooled voice is kept after its clip should have ended.</summary>
    private const float ReturnMargin = 0.1f;

    private readonly Queue<Voice> pool = [];
    private readonly List<Voice> loopingVoices = [];
    private readonly Dictionary<Voice, double> returnTimes = [];
    private readonly Dictionary<SoundData, (int Count, double LastTime)> pitchStacks = [];
    private Voice uiVoice = null!;
    private Voice[] eventVoices = [];
    private int nextEventVoice;

    /// <summary>Plays a sound on a pooled voice and gives that voice. A loop keeps it until <see cref="StopSound"/>.</summary>
    public Voice? PlaySound(SoundData? data, Vector3? position = null, float? volumeOverride = null)
    {
        if (data?.GetClip() is not { } clip)
            return null;
        Voice voice = TakeFromPool();
        voice.Clip = clip;
        voice.Volume = volumeOverride ?? data.Volume;
        voice.Pitch = Rng.Range(data.PitchMin, data.PitchMax) + StackPitch(data);
        voice.Loop = data.Loop;
        voice.SpatialBlend = data.Is3D ? 1f : 0f;
        voice.Group = data.MixerGroup;
        if (data.Is3D)
            Place(voice, position ?? Vector3.Zero, data.RolloffMode, data.MinDistance, data.MaxDistance);
        voice.Play();
        if (data.Loop)
            loopingVoices.Add(voice);
        else
            returnTimes[voice] = Clock.RealTime + clip.Length / voice.Pitch + ReturnMargin;
        return voice;
    }

    public void StopSound(Voice? voice)
    {
        if (!voice.Exists())
            return;
        voice.Stop();
        loopingVoices.Remove(voice);
        returnTimes.Remove(voice);
        // A voice that stood in the pool twice would be handed to two sounds.
        if (!pool.Contains(voice))
            ReturnToPool(voice);
    }

    /// <summary>Plays an event on the next voice of the ring, even if that cuts the oldest event short.</summary>
    public void PlayEvent(AudioEventPreset? preset, Vector3 position, int sequenceStep = 0, float volumeScale = 1f, float pitchScale = 1f)
    {
        if (preset == null || eventVoices.Length == 0 || !preset.TryGetClip(out SoundClip? clip))
            return;
        Voice voice = eventVoices[nextEventVoice];
        nextEventVoice = (nextEventVoice + 1) % eventVoices.Length;
        voice.Clip = clip;
        voice.Volume = preset.Volume * volumeScale;
        voice.Pitch = preset.GetPitch(sequenceStep) * pitchScale;
        voice.Group = preset.MixerGroup;
        voice.SpatialBlend = preset.Is3D ? 1f : 0f;
        Place(voice, position, Rolloff.Linear, preset.MinDistance, preset.MaxDistance);
        voice.Play();
    }

    /// <summary>Plays an interface sound, over any that is still ringing, and also while the game is paused.</summary>
    public void PlayUI(SoundData? data)
    {
        if (data?.GetClip() is not { } clip)
            return;
        uiVoice.Group = data.MixerGroup;
        uiVoice.Pitch = Rng.Range(data.PitchMin, data.PitchMax);
        uiVoice.Volume = data.Volume;
        uiVoice.PlayOneShot(clip);
    }

    private static void Place(Voice voice, Vector3 position, Rolloff rolloff, float minDistance, float maxDistance)
    {
        voice.Node.Position = position;
        voice.Rolloff = rolloff;
        voice.MinDistance = minDistance;
        voice.MaxDistance = maxDistance;
    }

    private void CreateEffectVoices()
    {
        uiVoice = CreateVoice("UI");
        for (int i = 0; i < poolSize; i++)
            pool.Enqueue(CreateVoice($"SFX_{i}"));
        eventVoices = new Voice[eventVoiceCount];
        for (int i = 0; i < eventVoices.Length; i++)
            eventVoices[i] = CreateVoice($"Event_{i}");
    }

    private Voice TakeFromPool()
    {
        loopingVoices.RemoveAll(static voice => voice.Exists() && !voice.IsPlaying);
        if (pool.TryDequeue(out Voice? idle))
            return idle;
        Log.Warning("[AudioManager] SFX pool exhausted. Consider increasing poolSize.");
        return CreateVoice($"SFX_extra_{poolSize++}");
    }

    private void ReturnFinishedSounds()
    {
        foreach ((Voice voice, double returnTime) in returnTimes)
        {
            if (Clock.RealTime < returnTime)
                continue;
            returnTimes.Remove(voice);
            ReturnToPool(voice);
        }
    }

    private void ReturnToPool(Voice voice)
    {
        voice.Clip = null;
        voice.Loop = false;
        voice.SpatialBlend = 0f;
        voice.Node.LocalPosition = Vector3.Zero;
        pool.Enqueue(voice);
    }

    /// <summary>Counts one more play of the sound and gives the pitch that its quick predecessors add to it.</summary>
    private float StackPitch(SoundData data)
    {
        if (!data.EnablePitchStacking)
            return 0f;
        (int count, double lastTime) = pitchStacks.GetValueOrDefault(data);
        if (Clock.RealTime - lastTime > data.StackResetTime)
            count = 0;
        pitchStacks[data] = (Math.Min(count + 1, data.MaxStacks), Clock.RealTime);
        return data.StackPitchStep * count;
    }
}
