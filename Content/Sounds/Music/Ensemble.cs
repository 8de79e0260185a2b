/*
 * Turns written bars into sounds laid at their times in one shared Take. Each part hands Play its
 * notation, a pan and a callback; Play works out a time and a strength for each note, and the
 * callback makes the sound. Melody and Strings both go through Pluck, which calls Tremble for
 * tremolo notes. Parts return the ensemble so that a score can chain them.
 */
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds.Music;

/// <summary>The players. Each is handed the bar to begin at, counted from 0, and written bars to play, a little unevenly.</summary>
internal sealed class Ensemble(Take take, float secondsPerBeat, int beatsPerBar)
{
    /// <summary>Seconds from one string of a chord to the next.</summary>
    private const float Roll = 0.045f;
    private const float TremoloGap = 0.095f;

    /// <summary>The zither's right hand, carrying a tune.</summary>
    public Ensemble Melody(int bar, string bars) => Play(bar, bars, pan: -0.2f, (note, at, strength) => Pluck(note, at, strength, force: 0.7f));

    /// <summary>The zither's left hand, under the tune.</summary>
    public Ensemble Strings(int bar, string bars) =>
        Play(bar, bars, pan: -0.4f, (note, at, strength) => Pluck(note, at, 0.55f * strength, force: 0.3f));

    public Ensemble Flute(int bar, string bars) => Play(bar, bars, pan: 0.3f, (note, at, strength) =>
    {
        var inflection = new Inflection(note.HasSlide ? Notes.StepBelow(note.Pitches[0]) : 0.15f, note.HasVibrato ? 0.2f : 0.06f);
        // Only the first pitch is blown, so a chord written for the flute loses its other notes;
        // the drum and the bells do the same.
        take.Add(at, 0.36f * strength, Kit.Flute.Blow(take, Notes.Hertz(note.Pitches[0]), note.Beats * secondsPerBeat, inflection));
    });

    /// <summary>Soft held chords, like a mouth organ in the next valley.</summary>
    public Ensemble Drone(int bar, string bars) => Play(bar, bars, pan: 0f, (note, at, strength) =>
    {
        // The extra 1.5 seconds run past the written end. The 1.6-second fade below starts 0.1
        // seconds before that end, so the rise of a chord that follows lies over it.
        float seconds = note.Beats * secondsPerBeat + 1.5f;
        foreach (string pitch in note.Pitches)
        {
            foreach (float side in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            {
                Wave reed = Sources.Tone(seconds, 0.3f, Notes.Hertz(pitch) * (1f + side * 0.0015f));
                take.Pan(side).Add(at, 0.035f * strength, reed.Waver(take.Random, 0.8f, 0.35f).Taper(1.4f, 1.6f));
            }
        }
    });

    public Ensemble Drum(int bar, string bars) => Play(bar, bars, pan: 0.1f, (note, at, strength) =>
        take.Drum(at, 0.5f * strength, Notes.Hertz(note.Pitches[0])));

    public Ensemble Bells(int bar, string bars) => Play(bar, bars, pan: 0.55f, (note, at, strength) =>
        take.Chime(at, 0.16f * strength, Notes.Hertz(note.Pitches[0]), 3.5f));

    private Ensemble Play(int bar, string bars, float pan, Action<ScoreNote, float, float> sound)
    {
        foreach (ScoreNote note in ScoreNote.Parse(bars, beatsPerBar))
        {
            // note.Beat counts from the start of the written bars, not of its own bar. In three at
            // 88 beats a minute, beat 4 from bar 2 falls at 1 + 10 * 0.682 = 7.82 seconds, before
            // the small random shift.
            float at = Piece.LeadIn + (bar * beatsPerBar + note.Beat) * secondsPerBeat + take.Between(-0.012f, 0.012f);
            // In a bar of four, beat 4 gets 1, beat 5 gets 0.86 and beat 5.5 gets 0.74. The exact
            // comparisons rely on lengths such as .5 and .25, which floats add without error.
            float stress = note.Beat % beatsPerBar == 0f ? 1f : note.Beat % 1f == 0f ? 0.86f : 0.74f;
            take.Pan(pan);
            sound(note, at, take.Near(stress, 0.08f) * (note.IsSoft ? 0.5f : 1f));
        }
        return this;
    }

    private void Pluck(ScoreNote note, float at, float gain, float force)
    {
        foreach (string pitch in note.Pitches)
        {
            float hertz = Notes.Hertz(pitch);
            // Lower strings ring longer: a note of one second gets 2.8 seconds at 500 Hz, while at
            // 100 Hz the sum of 6.8 is cut to 5.
            float ringing = Math.Clamp(note.Beats * secondsPerBeat + 500f / hertz + 0.8f, 1.8f, 5f);
            var inflection = new Inflection(note.HasSlide ? Notes.StepBelow(pitch) : 0f, note.HasVibrato ? 0.28f : 0f);
            // Dividing by the square root of the chord's size keeps its power near that of a
            // single note: four strings get half the gain each.
            take.Add(at, gain / MathF.Sqrt(note.Pitches.Length), Zither.Pluck(take, hertz, ringing, take.Near(force, 0.15f), inflection));
            if (note.HasTremolo)
                Tremble(hertz, at, note.Beats * secondsPerBeat, gain);
            at += Roll;
        }
    }

    private void Tremble(float hertz, float at, float seconds, float gain)
    {
        // Pluck has already sounded the first stroke, so the repeats begin at 0.19 seconds and
        // stop one gap before the end. A note of 0.285 seconds or less gets none.
        for (float time = TremoloGap * 2f; time < seconds - TremoloGap; time += take.Near(TremoloGap))
        {
            float swell = 0.12f + 0.2f * MathF.Sin(MathF.PI * time / seconds);
            take.Add(at + time, take.Near(gain * swell, 0.2f), Zither.Pluck(take, hertz, 0.7f, force: 0.45f));
        }
    }
}
