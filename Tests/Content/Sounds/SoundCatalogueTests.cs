/*
 * Measures sounds as rendered samples. The two catalogue tests take each clip through GetSamples,
 * hold it to limits on level, ending or loop seam, and then call Discard, on at most four threads
 * at a time. The tuning test leaves the catalogue aside and asks the zither and flute for single
 * notes. The tests share no state.
 */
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
    public void Every_clip_has_a_name_of_its_own_and_is_audible_unclipped_centred_and_died_away_by_its_end_unless_it_loops()
    {
        SoundClip[] clips = [.. SoundCatalogue.Clips];
        HashSet<SoundClip> loops = [.. SoundCatalogue.Loops];
        Assert.Distinct(clips.Select(clip => clip.Name));

        // A failed assertion surfaces from Parallel.ForEach inside an AggregateException, so the
        // clip's name has to be in the message.
        Parallel.ForEach(clips, new ParallelOptions { MaxDegreeOfParallelism = 4 }, clip =>
        {
            short[] samples = clip.GetSamples();
            var levels = Levels.Of(samples);
            Assert.True(levels is { Peak: < -1f, Mean: > -32f } && MathF.Abs(levels.Offset) < 0.001f, $"{clip.Name}: {levels}");

            // The slice is the last sample of each channel, two values for a stereo clip, and 30
            // is about a thousandth of full scale. Loops are exempt because their end runs into
            // their start, which the next test examines.
            Assert.True(loops.Contains(clip) || samples[^clip.Channels..].ToArray().All(last => Math.Abs(last) < 30), $"{clip.Name} ends with a click");
            clip.Discard();
        });
    }

    /// <summary>A click is a sudden bend in the wave, so the seam is held to the bends of the second either side of it.</summary>
    [Fact]
    public void Every_loop_runs_on_across_its_seam_as_smoothly_as_anywhere_near_it()
    {
        const int Reach = 2000;
        SoundClip[] loops = [.. SoundCatalogue.Loops];
        // Two known loops must be in the list, so the test cannot pass by looping over nothing.
        Assert.Contains(AmbienceSounds.ForestDay.Clips![0], loops);
        Assert.Contains(WorldSounds.GraveCue.clips![0], loops);

        Parallel.ForEach(loops, new ParallelOptions { MaxDegreeOfParallelism = 4 }, clip =>
        {
            short[] samples = clip.GetSamples();
            for (int channel = 0; channel < clip.Channels; channel++)
            {
                // As the loop plays it: the last samples, then the first, with the seam just before index Reach.
                int[] around = [.. Enumerable.Range(-Reach, 2 * Reach)
                    .Select(i => (int)samples[(i + clip.SampleCount) % clip.SampleCount * clip.Channels + channel])];
                int Step(int i) => around[i] - around[i - 1];
                int Bend(int i) => Math.Abs(Step(i) - Step(i - 1));
                // Bend(i) reads back to i - 2, so the range starts at 2. Bends at Reach and Reach
                // + 1 both contain the step across the seam and are left out, so that the seam is
                // not its own yardstick. That leaves 3996 sorted bends; the 99th percentile is
                // index 3956.
                int[] bends = [.. Enumerable.Range(2, around.Length - 2).Where(i => i is not (Reach or Reach + 1)).Select(Bend).Order()];
                int steepest = Enumerable.Range(1, around.Length - 1).Where(i => i != Reach).Max(i => Math.Abs(Step(i)));
                // A few steps of the last bit is far below hearing, and keeps a near-silent stretch from failing on rounding.
                int usualBend = Math.Max(bends[bends.Length * 99 / 100], 8);

                Assert.True(Math.Abs(Step(Reach)) <= steepest && Math.Max(Bend(Reach), Bend(Reach + 1)) <= usualBend,
                    $"{clip.Name}, channel {channel}: a step of {Step(Reach)} and bends of {Bend(Reach)} and {Bend(Reach + 1)} at the seam, " +
                    $"where the steepest step near it is {steepest} and the usual bend {usualBend}");
            }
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
            // Correlates the note with a pure tone shifted by some cents, 1200 to the octave; at
            // A5, 50 cents up is about 905.8 Hz. Taking the magnitude makes the note's phase
            // irrelevant.
            double Strength(int cents) => samples
                .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * Math.Pow(2, cents / 1200.0) * i / Wave.Rate))
                .Aggregate(Complex.Add).Magnitude;

            Assert.InRange(Enumerable.Range(-10, 21).Select(step => step * 5).MaxBy(Strength), -10, 10);
        }
    }
}
