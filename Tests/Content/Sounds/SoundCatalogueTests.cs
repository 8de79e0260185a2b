using Lusoveld.Audio;
using Lusoveld.Content.Sounds;
using Lusoveld.Content.Sounds.Kit;
using Lusoveld.Content.Sounds.Music;
using Lusoveld.Engine.Audio;
using Lusoveld.Tools.Sounds;

namespace Lusoveld.Tests.Audio;

public sealed class SoundCatalogueTests
{
    [Fact]
    public void Every_clip_has_a_name_of_its_own_and_is_audible_unclipped_centred_and_free_of_a_click_where_it_ends_or_loops()
    {
        SoundClip[] clips = [.. SoundCatalogue.Clips];
        Assert.Distinct(clips.Select(clip => clip.Name));

        Parallel.ForEach(clips, new ParallelOptions { MaxDegreeOfParallelism = 4 }, clip =>
        {
            short[] samples = clip.GetSamples();
            var levels = Levels.Of(samples);
            Assert.True(levels is { Peak: < -1f, Mean: > -32f } && MathF.Abs(levels.Offset) < 0.001f, $"{clip.Name}: {levels}");

            // A loop's seam must be no steeper than the sound before it; anything else must have died away.
            int steepest = Enumerable.Range(samples.Length - 2000, 2000).Max(i => Math.Abs(samples[i] - samples[i - clip.Channels]));
            int last = samples[^clip.Channels];
            Assert.True(Math.Abs(last) < 30 || Math.Abs(samples[0] - last) <= steepest, $"{clip.Name} ends with a click");
            clip.Discard();
        });
    }

    [Theory]
    [InlineData("B2", 123.47f)]
    [InlineData("F#4", 369.99f)]
    [InlineData("A5", 880f)]
    public void The_zither_and_the_flute_are_in_tune_within_ten_cents(string note, float hertz)
    {
        var take = new Take(1, 1, isLoop: false, seed: 1);
        foreach (Wave wave in new[] { Zither.Pluck(take, Notes.Hertz(note), 1f, force: 0.7f), Flute.Blow(take, Notes.Hertz(note), 1f) })
        {
            float[] samples = wave.Samples.ToArray();
            double Strength(int cents) => samples
                .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * Math.Pow(2, cents / 1200.0) * i / Wave.Rate))
                .Aggregate(Complex.Add).Magnitude;

            Assert.InRange(Enumerable.Range(-10, 21).Select(step => step * 5).MaxBy(Strength), -10, 10);
        }
    }

    [Fact]
    public void A_cut_stands_well_above_the_loudest_moment_of_the_music_and_the_forest()
    {
        using var room = new ListeningRoom();
        AudioManager manager = Node.Build(GameMixer.BuildManager, null);
        foreach (string group in new[] { "Master", "Music", "SFX" })
            manager.SetVolume(group, 1f);
        float LoudestOver(int tenths) => Enumerable.Range(0, tenths).Max(_ =>
        {
            room.Recorder.Clear();
            room.Host.Run(0.1f);
            return Levels.Of(room.Recorder.Samples).Mean;
        });

        manager.PlayEvent(CutSounds.Cut, new Vector3(0f, 0f, 2f));
        float cut = LoudestOver(10);
        manager.PlayMusic(Soundtrack.Gameplay.Tracks[1]);
        manager.PlaySound(AmbienceSounds.ForestDay);

        Assert.InRange(cut - LoudestOver(400), 7f, 16f);
    }
}
