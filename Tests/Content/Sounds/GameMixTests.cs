/*
 * Plays the game's sounds through its real mixer and measures the recorded output. One test
 * compares the level of a cut with the loudest moment of the music and forest, and the other
 * checks peak, mean and offset in each ear during a burst of cuts. The room's host supplies the
 * time: sound is recorded as it runs, so the order of playing, running and clearing decides what
 * is measured.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds;
using Lusoveld.Content.Sounds.Music;
using Lusoveld.Engine.Audio;
using Lusoveld.Tools.Sounds;

namespace Lusoveld.Tests.Audio;

/// <summary>The game's own mixer and sounds, heard together with every slider up.</summary>
public sealed class GameMixTests : IDisposable
{
    private readonly ListeningRoom room = new();
    private readonly AudioManager manager;

    public GameMixTests()
    {
        manager = Node.Build(GameMixer.BuildManager, null);
        foreach (string group in new[] { "Master", "Music", "SFX", "UI" })
            manager.SetVolume(group, 1f);
    }

    /// <summary>
    /// Tracks are passed by name and looked up again with Single, so two tracks of the same name
    /// would make the test throw.
    /// </summary>
    public static TheoryData<string> TracksOfPlay =>
        [.. Soundtrack.Gameplay.Tracks.Append(Soundtrack.Gameplay.OpeningTrack!).Select(track => track.Name)];

    public void Dispose() => room.Dispose();

    [Theory]
    [MemberData(nameof(TracksOfPlay))]
    public void A_cut_stands_well_above_the_loudest_moment_of_each_piece_of_play_and_the_forest(string title)
    {
        MusicTrack track = Soundtrack.Gameplay.Tracks.Append(Soundtrack.Gameplay.OpeningTrack!).Single(track => track.Name == title);
        // Runs the game in windows of a tenth of a second and returns the highest mean among them,
        // so 1 second gives 10 windows. Clearing first keeps a window free of earlier sound. Each
        // call moves time on, so the order of calls matters.
        float LoudestOver(float seconds) => Enumerable.Range(0, (int)(seconds * 10f)).Max(_ =>
        {
            room.Recorder.Clear();
            room.Host.Run(0.1f);
            return Levels.Of(room.Recorder.Samples).Mean;
        });

        // The cut is measured alone, before music and forest start.
        manager.PlayEvent(CutSounds.Cut, new Vector3(0f, 0f, 2f));
        float cut = LoudestOver(1f);
        manager.PlayMusic(track);
        manager.PlaySound(AmbienceSounds.ForestDay);

        // Stopping a second short keeps the measurement within the track. A cut at -20 against a
        // loudest moment of -30 gives 10, which passes.
        Assert.InRange(cut - LoudestOver(track.Clip!.Length - 1f), 7f, 16f);
    }

    [Fact]
    public void A_flurry_of_cuts_over_music_rain_stream_and_forest_stays_under_minus_one_dBFS_and_centred()
    {
        manager.PlayMusic(Soundtrack.Gameplay.Tracks.Single(track => track.Name == CarryingBamboo.Piece.Title));
        foreach (SoundData bed in new[] { AmbienceSounds.ForestDay, AmbienceSounds.RainHeavy, AmbienceSounds.StreamRapids })
            manager.PlaySound(bed, Vector3.Zero);
        // The beds get 10 seconds to settle, and that stretch is then cleared from the recording.
        room.Host.Run(10f);
        room.Recorder.Clear();

        // Five strokes a second, each felling one stalk near and a few more around it, as a tornado does.
        for (int stroke = 0; stroke < 16; stroke++)
        {
            // Strokes move from left to middle to right: x is -0.3, 0, 0.3 and then starts over.
            var at = new Vector3(0.3f * (stroke % 3 - 1), 0f, 1.5f);
            manager.PlayEvent(stroke % 2 == 0 ? CutSounds.Swing : CutSounds.SwingBack, at);
            manager.PlayEvent(CutSounds.Cut, at, sequenceStep: stroke);
            manager.PlayEvent(CutSounds.SwingHit, at, sequenceStep: stroke);
            manager.PlayEvent(CutSounds.PieceBreak, at + Vector3.UnitZ);
            manager.PlayEvent(PlayerSounds.SprintFootstep, at);
            manager.PlayEvent(PlayerSounds.Collect, at, sequenceStep: stroke);
            // Four waits of 0.05 seconds make a stroke last 0.2. The extra cuts grow from 0.5 to
            // 0.86 in volume as they move away to the right.
            for (int other = 0; other < 4; other++)
            {
                room.Host.Run(0.05f);
                manager.PlayEvent(CutSounds.Cut, at + new Vector3(other, 0f, 2f), sequenceStep: stroke, volumeScale: 0.5f + 0.12f * other);
            }
        }
        // Lets the last sounds ring out into the recording, so their tails are measured too.
        room.Host.Run(1f);

        ReadOnlySpan<float> mix = room.Recorder.Samples;
        float[][] ears = [[.. Ear(mix, 0)], [.. Ear(mix, 1)]];
        foreach (float[] ear in ears)
        {
            var levels = Levels.Of(ear);
            Assert.True(levels is { Peak: < -1f, Mean: > -20f } && MathF.Abs(levels.Offset) < 0.001f, levels.ToString());
        }
    }

    /// <summary>
    /// Left and right samples alternate, so ear 0 takes samples 0, 2, 4 and ear 1 takes 1, 3, 5.
    /// They are copied to an array because an iterator cannot take a span as a parameter.
    /// </summary>
    private static IEnumerable<float> Ear(ReadOnlySpan<float> mix, int ear)
    {
        var samples = new float[mix.Length / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = mix[i * 2 + ear];
        return samples;
    }
}
