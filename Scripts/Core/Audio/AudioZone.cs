using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Audio;

/// <summary>A trigger volume whose ambience fades in while the player is inside, and which may change the music on entry.</summary>
public sealed class AudioZone : Component
{
    /// <summary>Must loop: any other sound gives its voice back to the pool when its clip is over.</summary>
    internal SoundData? ambientSound;
    internal float fadeTime = 1f;
    internal MusicTrack? musicOverride;
    internal string playerTag = "Player";

    private Voice? ambientVoice;
    private Routine? fade;
    private float targetVolume;

    protected override void OnCreate()
    {
        if (Node.Get<Collider>() is { } trigger)
        {
            trigger.IsTrigger = true;
            trigger.TriggerEntered += Trigger_OnEntered;
            trigger.TriggerExited += Trigger_OnExited;
        }
        if (ambientSound == null)
            return;
        ambientVoice = AudioManager.Instance?.PlaySound(ambientSound, Node.Position);
        if (ambientVoice == null)
            return;
        ambientVoice.Volume = 0f;
        ambientVoice.Loop = true;
        targetVolume = ambientSound.Volume;
    }

    protected override void OnDestroy()
    {
        // The voice belongs to the persistent manager and would play on into the next scene.
        if (ambientSound is { Loop: true })
            AudioManager.Instance?.StopSound(ambientVoice);
    }

    private void Trigger_OnEntered(Collider other)
    {
        if (other.Node.Tag != playerTag)
            return;
        AudioManager.Instance?.PlayMusic(musicOverride);
        FadeTo(targetVolume);
    }

    private void Trigger_OnExited(Collider other)
    {
        if (other.Node.Tag == playerTag)
            FadeTo(0f);
    }

    private void FadeTo(float volume)
    {
        if (ambientVoice == null)
            return;
        fade?.Stop();
        fade = StartRoutine(Fade(ambientVoice, volume));
    }

    private IEnumerator<Wait> Fade(Voice voice, float target)
    {
        float start = voice.Volume;
        for (float elapsed = 0f; elapsed < fadeTime;)
        {
            elapsed += Clock.DeltaTime;
            voice.Volume = Scalar.Lerp(start, target, elapsed / fadeTime);
            yield return Wait.NextFrame;
        }
        voice.Volume = target;
    }
}
