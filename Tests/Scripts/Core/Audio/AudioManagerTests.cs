/*
 * Plays sounds through a real AudioManager and measures what comes out of the mix. The clips are
 * tones of known frequency, so GainOf can tell how loud each one is; Listen takes a new sample,
 * and a GainOf called straight on the room reads the last one. The constructor builds a mixer with
 * Music under Master, and Track sends the music there. Where a change needs time, a test runs the
 * host on between the command and the listening.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Physics;
using static Lusoveld.Tests.Audio.ListeningRoom;

namespace Lusoveld.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly ListeningRoom room = new();
    private readonly Mixer mixer = new();
    private readonly MixerGroup music;
    private readonly AudioManager manager;

    public AudioManagerTests()
    {
        music = mixer.AddGroup(mixer.AddGroup(null, AudioManager.MixerMaster), AudioManager.MixerMusic);
        manager = new Node("Audio").Add(new AudioManager
        {
            mixer = mixer,
            normalSnapshot = new MixerSnapshot(),
            slowMoSnapshot = new MixerSnapshot { [music] = new GroupTone(0.5f, LowPassFilter.Open) },
        });
    }

    public void Dispose() => room.Dispose();

    [Fact]
    public void The_pool_grows_by_one_when_it_runs_dry_and_takes_each_voice_back_once()
    {
        var sound = new SoundData { clips = [Tone(500f, 0.2f)] };
        Voice[] first = [.. Enumerable.Range(0, 13).Select(_ => manager.PlaySound(sound)!)];
        Assert.Equal("AudioSource_SFX_extra_12", first[12].Name);

        // One voice is stopped while it plays and one after its 0.2 s clip has run out; neither
        // may go back to the pool twice. A double return would hand out the same voice again and
        // leave fewer than 13 in the set below.
        manager.StopSound(first[0]);
        room.Host.Run(0.4f);
        manager.StopSound(first[1]);

        Assert.Equal(first, Enumerable.Range(0, 13).Select(_ => manager.PlaySound(sound)!).ToHashSet().OrderBy(voice => voice.Node.SiblingIndex));
        Assert.Equal(["[AudioManager] SFX pool exhausted. Consider increasing poolSize."], room.Host.Problems);
        Assert.Equal("AudioSource_SFX_extra_13", manager.PlaySound(sound)!.Name);
    }

    [Fact]
    public void Quick_repeats_climb_in_pitch_and_a_pause_brings_it_down()
    {
        var sound = new SoundData { clips = [Tone(500f, 0.1f)], pitchMin = 1f, pitchMax = 1f, enablePitchStacking = true };
        float PitchAfter(float seconds)
        {
            room.Host.Run(seconds);
            return MathF.Round(manager.PlaySound(sound)!.Pitch, 2);
        }

        // Each play 0.1 s after the last adds 0.06, up to 1.3. Equal pitch limits leave no random
        // part, and 0.3 s of quiet starts again from 1.
        Assert.Equal([1f, 1.06f, 1.12f, 1.18f, 1.24f, 1.3f, 1.3f], Enumerable.Repeat(0.1f, 7).Select(PitchAfter).ToArray());
        Assert.Equal(1f, PitchAfter(0.3f));
    }

    [Fact]
    public void An_event_is_stepped_and_scaled_and_the_twenty_first_takes_the_voice_of_the_first()
    {
        var preset = new AudioEventPreset { clips = [Tone(400f)], volume = 0.8f, pitchRange = Vector2.One };
        // Step 99 has to stop at a pitch of 1.5, so the 400 Hz tone comes out at 400 × 1.5 × 0.5 =
        // 300 Hz. Of the two halves in the expected gain, one is volumeScale and the other the
        // loss over a distance of 16.
        manager.PlayEvent(preset, new Vector3(0f, 0f, 16f), sequenceStep: 99, volumeScale: 0.5f, pitchScale: 0.5f);
        for (int i = 0; i < 19; i++)
            manager.PlayEvent(preset, Vector3.Zero, volumeScale: 0f);
        // The first event and the 19 silent ones fill 20 voices. An event without a clip must not
        // take one, or the first would be gone before it is measured.
        manager.PlayEvent(new AudioEventPreset { clips = [null] }, Vector3.Zero);
        Assert.Equal(0.8f * 0.5f * 0.5f, room.Listen().GainOf(400f * 1.5f * 0.5f), 0.01f);

        manager.PlayEvent(preset, Vector3.Zero, volumeScale: 0f);
        Assert.Equal(0f, room.Listen().GainOf(300f), 0.001f);
    }

    [Fact]
    public void Interface_sounds_overlap_while_paused_and_each_keeps_its_volume()
    {
        Clock.TimeScale = 0f;
        manager.PlayUI(new SoundData { clips = [Tone(300f)], volume = 0.6f, pitchMin = 1f, pitchMax = 1f });
        manager.PlayUI(new SoundData { clips = [Tone(700f)], volume = 0.2f, pitchMin = 1f, pitchMax = 1f });

        Assert.Equal(0.6f, room.Listen().GainOf(300f), 0.01f);
        Assert.Equal(0.2f, room.GainOf(700f), 0.01f);
    }

    [Fact]
    public void Music_crossfades_in_the_mix_even_while_paused_and_is_not_restarted()
    {
        Clock.TimeScale = 0f;
        MusicTrack first = Track(300f), second = Track(700f, fadeIn: 2f, fadeOut: 1f);
        manager.PlayMusic(first);
        room.Host.Step();
        manager.PlayMusic(second);

        // A half and a quarter are the shares of a 1 s fade-out and a 2 s fade-in half a second
        // in. The first track has no fades of its own, so both lengths come from the second.
        room.Host.Run(0.4f);
        Assert.Equal(0.8f * 0.5f, room.Listen().GainOf(300f), 0.03f);
        Assert.Equal(0.8f * 0.25f, room.GainOf(700f), 0.03f);

        room.Host.Run(1.5f);
        // Asking for the track already playing changes nothing; a restart would begin its 2 s
        // fade-in again, well below 0.8.
        manager.PlayMusic(second);
        Assert.Equal(0f, room.Listen().GainOf(300f), 0.001f);
        Assert.Equal(0.8f, room.GainOf(700f), 0.01f);
    }

    [Fact]
    public void Stopping_the_music_in_mid_crossfade_silences_both_tracks()
    {
        manager.PlayMusic(Track(300f));
        manager.PlayMusic(Track(700f, fadeIn: 2f, fadeOut: 2f));
        room.Host.Run(0.5f);
        manager.StopMusic(0.2f);
        room.Host.Run(0.3f);

        Assert.Equal(0f, room.Listen().GainOf(300f) + room.GainOf(700f), 0.001f);
    }

    [Fact]
    public void A_duck_and_slow_motion_lower_the_music_and_leave_the_chosen_volume_intact()
    {
        manager.PlayMusic(Track(300f));
        manager.SetMusicDuck(0.25f);
        Assert.Equal(0.8f * 0.25f, room.Listen().GainOf(300f), 0.005f);

        manager.SetVolume("Music", 0.5f);
        manager.SetVolume("Ambience", 0f);
        Assert.Equal(0.8f * 0.25f * 0.5f, room.Listen().GainOf(300f), 0.005f);

        manager.SetMusicDuck(0f);
        Assert.Equal(0f, room.Listen().GainOf(300f), 0.001f);

        // With the duck back at 1, the chosen 0.5 is still there: 0.8 × 0.5 (Music) × 0.5 (Master)
        // × 0.75 = 0.15, where 0.75 is halfway from 1 to the slow-motion snapshot's 0.5.
        manager.SetMusicDuck(1f);
        manager.SetVolume("Master", 0.5f);
        manager.SetSlowMoBlend(0.5f);
        Assert.Equal(0.8f * 0.5f * 0.5f * 0.75f, room.Listen().GainOf(300f), 0.005f);
    }

    /// <summary>
    /// 300 is a track of the list, 900 is not. After an opening track from the list, play goes on
    /// with the one that follows it, here round to 100; after a foreign one it starts at the top.
    /// Without looping, the last track keeps sounding.
    /// </summary>
    [Theory]
    [InlineData(false, 300f, true, "100 200 300 100")]
    [InlineData(true, 300f, true, "300 100 200 300")]
    [InlineData(true, 900f, true, "900 100 200 300 100")]
    [InlineData(false, 900f, false, "100 200 300 300 300")]
    public void A_playlist_plays_its_opening_track_first_and_only_when_asked(bool isRequested, float opening, bool loops, string expected)
    {
        List<MusicTrack> tracks = [Track(100f), Track(200f), Track(300f)];
        MusicTrack openingTrack = opening == 300f ? tracks[2] : Track(opening);
        new Node("Music").Add(new SceneMusicStarter
        {
            playlist = new MusicPlaylist { tracks = tracks, loop = loops, playOpeningTrackOnNewRun = true, openingTrack = openingTrack },
        });
        // The request comes after the starter is added but before a frame has run, and still has
        // to count.
        if (isRequested)
            manager.RequestOpeningTrack();

        foreach (float hertz in expected.Split(' ').Select(float.Parse))
        {
            room.Host.Run(0.35f);
            Assert.Equal(0.8f, room.Listen().GainOf(hertz), 0.01f);
            room.Host.Run(0.5f);
        }
    }

    [Fact]
    public void A_playlist_outlasts_an_empty_track_and_an_interruption_and_can_be_skipped_and_stopped()
    {
        // A list whose one track has no clip must not trap the manager in a search for something
        // to play.
        var empty = new MusicTrack { fadeInDuration = 0f, fadeOutDuration = 0f };
        manager.PlayPlaylist(new MusicPlaylist { tracks = [empty] });
        room.Host.Step(3);

        manager.PlayPlaylist(new MusicPlaylist { tracks = [Track(100f, fadeIn: 30f), Track(200f), Track(300f)] });
        // When this interruption ends, the list goes on with its next track, 200, and not with the
        // one that was cut off.
        manager.PlayMusic(Track(900f));
        Assert.Equal(0.8f, room.Listen().GainOf(900f), 0.01f);
        room.Host.Run(1f);
        Assert.Equal(0.8f, room.Listen().GainOf(200f), 0.01f);

        manager.SkipTrack();
        Assert.Equal(0.8f, room.Listen().GainOf(300f), 0.01f);

        manager.StopPlaylist(0f);
        room.Host.Run(1f);
        Assert.DoesNotContain(manager.Node.Children, child => child.Get<Voice>()!.IsPlaying);
    }

    [Fact]
    public void A_track_played_just_before_the_playlist_moves_on_is_heard_to_its_end()
    {
        manager.PlayPlaylist(new MusicPlaylist { tracks = [Track(100f), Track(200f)] });
        // At 0.9 s the first track is nearly over. The list must wait for the end of the 900 Hz
        // tone, not for the moment its own track would have ended.
        room.Host.Run(0.9f);
        manager.PlayMusic(Track(900f));

        room.Host.Run(0.7f);
        Assert.Equal(0.8f, room.Listen().GainOf(900f), 0.01f);
        room.Host.Run(0.3f);
        Assert.Equal(0.8f, room.Listen().GainOf(200f), 0.01f);
    }

    [Fact]
    public void A_zone_is_heard_only_while_the_player_is_inside_and_its_loop_ends_with_it()
    {
        var zone = new Node("Glade");
        // The box reaches 2 from the origin along each axis. The player goes from x = 10 to 9, 0
        // and 9 again, and each run of 0.3 s outlasts the 0.2 s fade.
        zone.Add(new BoxCollider { Size = new Vector3(4f) });
        zone.Add(new AudioZone
        {
            ambientSound = new SoundData { clips = [Tone(500f)], volume = 0.6f, pitchMin = 1f, pitchMax = 1f, loop = true },
            musicOverride = Track(300f),
            fadeTime = 0.2f,
        });
        var player = new Node("Player") { Tag = "Player", Position = new Vector3(10f, 0f, 0f) }.Add(new CharacterMover());
        float AmbienceAfterWalking(float metres)
        {
            player.Move(new Vector3(metres, 0f, 0f));
            room.Host.Run(0.3f);
            return room.Listen().GainOf(500f);
        }

        Assert.Equal(0f, AmbienceAfterWalking(-1f), 0.001f);
        Assert.Equal(0.6f, AmbienceAfterWalking(-9f), 0.01f);
        Assert.Equal(0f, AmbienceAfterWalking(9f), 0.001f);
        // Leaving the zone stops its ambience, but the music it started plays on.
        Assert.Equal(0.8f, room.GainOf(300f), 0.01f);

        AmbienceAfterWalking(-9f);
        // The player is still inside, so the loop has to end with the zone itself and not with a
        // step out of it.
        zone.Destroy();
        Assert.Equal(0f, room.Listen().GainOf(500f), 0.001f);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_a_missing_one_is_spawned_from_its_template()
    {
        Assert.False(new Node("Duplicate").Add(new AudioManager()).Exists());
        Assert.Same(manager, AudioManager.Instance);

        manager.Node.Destroy();
        AudioManager.EnsureInstance(() => new Node(AudioManager.TemplateName).Add(new AudioManager()));
        Assert.Equal("@AudioManager", AudioManager.Instance?.Name);
        Assert.StartsWith("[AudioManager] No instance found in the loaded scene", Assert.Single(room.Host.Problems));
    }

    /// <summary>
    /// With no fades by default a change of track is immediate, and 0.8 is the volume that the
    /// expected gains start from.
    /// </summary>
    private MusicTrack Track(float hertz, float fadeIn = 0f, float fadeOut = 0f) =>
        new() { clip = Tone(hertz), volume = 0.8f, fadeInDuration = fadeIn, fadeOutDuration = fadeOut, mixerGroup = music };
}
