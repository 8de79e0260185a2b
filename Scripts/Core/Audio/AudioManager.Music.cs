/*
 * Plays music on two voices that trade places at each crossfade, and steps through a playlist in a
 * routine. Fades start through StartMusicFade, which stops the one before, so two fades never
 * fight over the volumes. RunPlaylist crossfades to a track, waits out its play time and any
 * interlude, then advances. PlayPlaylist and SkipTrack set the position and restart that routine,
 * while StopPlaylist ends it. Fades and waits run on real time, so pausing or slowing the game
 * doesn't hold them up.
 */
using Lusoveld.Engine.Audio;

namespace Lusoveld.Audio;

public sealed partial class AudioManager
{
    private Voice activeMusic = null!;
    private Voice otherMusic = null!;
    private Routine? musicFade;
    private Routine? playlistRoutine;
    private MusicPlaylist? currentPlaylist;
    /// <summary>
    /// An opening track that is not in the playlist's own list; it plays once, ahead of playOrder.
    /// </summary>
    private MusicTrack? pendingOpeningTrack;
    /// <summary>
    /// Indices into the playlist's tracks, each present once, in the order they are played.
    /// </summary>
    private int[] playOrder = [];
    private int playIndex;
    private bool isOpeningTrackRequested;

    /// <summary>Real time until which the playlist holds back for a track that was played over it.</summary>
    private double interludeEndTime;

    /// <summary>Crossfades to the track unless it is playing. A running playlist lets it play through once, then carries on.</summary>
    public void PlayMusic(MusicTrack? track)
    {
        // Compares clips, so another track with the same clip doesn't restart it.
        if (track == null || (activeMusic.Clip == track.Clip && activeMusic.IsPlaying))
            return;

        StartMusicFade(Crossfade(track));
        // Has to follow StartMusicFade, which resets this time to 0. A clip of 120 s with a
        // fade-out of 1.5 s holds the playlist back for 118.5 s.
        interludeEndTime = Clock.RealTime + GetPlayTime(track);
    }

    /// <summary>
    /// Leaves the playlist routine alone; StopPlaylist ends that too.
    /// </summary>
    public void StopMusic(float fadeDuration) => StartMusicFade(FadeOut(fadeDuration));

    /// <summary>Has the next playlist begin with its opening track, if it has one.</summary>
    public void RequestOpeningTrack() => isOpeningTrackRequested = true;

    public void PlayPlaylist(MusicPlaylist? playlist)
    {
        // An empty playlist would leave SkipTrack dividing by zero. Returning here also keeps the
        // request for an opening track for the next playlist.
        if (playlist == null || playlist.Tracks.Count == 0)
            return;
        currentPlaylist = playlist;
        pendingOpeningTrack = null;
        playIndex = 0;
        BuildPlayOrder(playlist);
        if (isOpeningTrackRequested && playlist.HasOpeningTrack)
            PutOpeningTrackFirst(playlist);
        isOpeningTrackRequested = false;
        RestartPlaylist();
    }

    public void SkipTrack()
    {
        if (currentPlaylist == null)
            return;
        // The pending track has no place in playOrder, so dropping it is enough: playIndex already
        // points at the track that follows.
        if (pendingOpeningTrack != null)
            pendingOpeningTrack = null;
        else
            playIndex = (playIndex + 1) % playOrder.Length;
        RestartPlaylist();
    }

    public void StopPlaylist(float fadeDuration)
    {
        // Stopped first, so that it can't start another crossfade over the fade-out.
        playlistRoutine?.Stop();
        currentPlaylist = null;
        pendingOpeningTrack = null;
        StopMusic(fadeDuration);
    }

    /// <summary>Seconds that a track is given before the next one begins to fade in.</summary>
    private static float GetPlayTime(MusicTrack track) => (track.Clip?.Length ?? 0f) - track.FadeOutDuration;

    private static void Silence(Voice voice)
    {
        voice.Volume = 0f;
        voice.Stop();
    }

    private void CreateMusicVoices()
    {
        activeMusic = CreateVoice("Music_A");
        otherMusic = CreateVoice("Music_B");
        activeMusic.Volume = otherMusic.Volume = 0f;
    }

    private Routine StartMusicFade(IEnumerator<Wait> fade)
    {
        musicFade?.Stop();
        interludeEndTime = 0.0;
        return musicFade = StartRoutine(fade);
    }

    /// <summary>
    /// The voices swap before the fade begins, so a crossfade that cuts this one short fades out
    /// the newest track and reuses the older voice.
    /// </summary>
    private IEnumerator<Wait> Crossfade(MusicTrack track)
    {
        (Voice outgoing, Voice incoming) = (activeMusic, otherMusic);
        (activeMusic, otherMusic) = (incoming, outgoing);
        incoming.Clip = track.Clip;
        incoming.Loop = track.Loop;
        incoming.Volume = 0f;
        incoming.Group = track.MixerGroup;
        incoming.Play();

        float duration = MathF.Max(track.FadeInDuration, track.FadeOutDuration);
        // Starts from the volume reached so far, which avoids a jump when the voice was still
        // fading in.
        float outgoingVolume = outgoing.Volume;
        for (float elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.UnscaledDeltaTime;
            if (track.FadeOutDuration > 0f)
                outgoing.Volume = Scalar.Lerp(outgoingVolume, 0f, elapsed / track.FadeOutDuration);
            // With no fade-in, the new track stays at volume 0 until the old one has faded, and
            // the line after the loop then brings it up.
            if (track.FadeInDuration > 0f)
                incoming.Volume = Scalar.Lerp(0f, track.Volume, elapsed / track.FadeInDuration);
            yield return Wait.NextFrame;
        }
        incoming.Volume = track.Volume;
        Silence(outgoing);
    }

    /// <summary>Fades both voices: a crossfade that this one cut short would otherwise leave its old track playing for good.</summary>
    private IEnumerator<Wait> FadeOut(float duration)
    {
        (float activeVolume, float otherVolume) = (activeMusic.Volume, otherMusic.Volume);
        // A duration of 0 skips the loop, and with it the division, and silences both voices
        // directly.
        for (float elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.UnscaledDeltaTime;
            activeMusic.Volume = Scalar.Lerp(activeVolume, 0f, elapsed / duration);
            otherMusic.Volume = Scalar.Lerp(otherVolume, 0f, elapsed / duration);
            yield return Wait.NextFrame;
        }
        Silence(activeMusic);
        Silence(otherMusic);
    }

    private void BuildPlayOrder(MusicPlaylist playlist)
    {
        playOrder = [.. Enumerable.Range(0, playlist.Tracks.Count)];
        if (!playlist.Shuffle)
            return;
        for (int i = playOrder.Length - 1; i > 0; i--)
        {
            // The upper bound is exclusive, so j can equal i and a track can keep its place; the
            // shuffle would be biased otherwise.
            int j = Rng.Range(0, i + 1);
            (playOrder[i], playOrder[j]) = (playOrder[j], playOrder[i]);
        }
    }

    private void PutOpeningTrackFirst(MusicPlaylist playlist)
    {
        int trackIndex = playlist.tracks.IndexOf(playlist.OpeningTrack!);
        if (trackIndex < 0)
        {
            pendingOpeningTrack = playlist.OpeningTrack;
            return;
        }
        // Shifts the entries before the opening track up by one. With order 2, 0, 3, 1 and opening
        // index 3, the copy gives 2, 2, 0, 1 and the next line makes it 3, 2, 0, 1.
        Array.Copy(playOrder, 0, playOrder, 1, Array.IndexOf(playOrder, trackIndex));
        playOrder[0] = trackIndex;
    }

    private void RestartPlaylist()
    {
        playlistRoutine?.Stop();
        playlistRoutine = StartRoutine(RunPlaylist());
    }

    private IEnumerator<Wait> RunPlaylist()
    {
        while (currentPlaylist is { } playlist)
        {
            MusicTrack track = pendingOpeningTrack ?? playlist.Tracks[playOrder[playIndex]];
            yield return Wait.For(StartMusicFade(Crossfade(track)));
            // Even a track with no clip and no fades takes a frame, or this loop would never let go.
            float remaining = GetPlayTime(track);
            yield return remaining > 0f ? Wait.RealSeconds(remaining) : Wait.NextFrame;
            // Passes at once unless PlayMusic came in meanwhile, because this routine's own fade
            // set the time to 0.
            yield return Wait.Until(() => Clock.RealTime >= interludeEndTime);
            AdvancePlaylist(playlist);
        }
    }

    private void AdvancePlaylist(MusicPlaylist playlist)
    {
        // The pending track took no slot, so playIndex stays where it is.
        if (pendingOpeningTrack != null)
        {
            pendingOpeningTrack = null;
            return;
        }
        if (++playIndex < playOrder.Length)
            return;
        // After the last track, a playlist that doesn't loop clears currentPlaylist, which ends
        // RunPlaylist. A shuffled one gets a fresh order for each round, without the opening track
        // being moved to the front again.
        playIndex = 0;
        if (!playlist.Loop)
            currentPlaylist = null;
        else if (playlist.Shuffle)
            BuildPlayOrder(playlist);
    }
}
