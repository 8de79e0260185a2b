using Lusoveld.Audio;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Content.Sounds;

/// <summary>The game's one mixer. Everything but the music hangs under the effects, so that the effects slider rules it all.</summary>
public static class GameMixer
{
    public static readonly Mixer Mixer = new() { Name = "Main Mixer" };
    public static readonly MixerGroup Master = Mixer.AddGroup(null, AudioManager.MixerMaster);
    public static readonly MixerGroup Music = Mixer.AddGroup(Master, AudioManager.MixerMusic);
    public static readonly MixerGroup Effects = Mixer.AddGroup(Master, AudioManager.MixerSFX);
    public static readonly MixerGroup World = Mixer.AddGroup(Effects);
    public static readonly MixerGroup Ambience = Mixer.AddGroup(Effects);
    public static readonly MixerGroup Interface = Mixer.AddGroup(Effects, AudioManager.MixerUI);

    private static readonly MixerSnapshot Normal = new();

    /// <summary>The forest and the music sink away, and the blade is left, a little dulled.</summary>
    private static readonly MixerSnapshot SlowMotion = new()
    {
        [Music] = new GroupTone(Gain: 0.6f, Cutoff: 900f),
        [Ambience] = new GroupTone(Gain: 0.4f, Cutoff: 700f),
        [World] = new GroupTone(Gain: 1f, Cutoff: 5000f),
    };

    /// <summary>The audio manager's template.</summary>
    public static AudioManager BuildManager() => new Node(AudioManager.TemplateName).Add(new AudioManager
    {
        mixer = Mixer,
        normalSnapshot = Normal,
        slowMoSnapshot = SlowMotion,
        // Enough that eight pandas' footsteps do not cut a bell short.
        eventVoiceCount = 64,
    });
}
