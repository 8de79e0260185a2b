namespace Lusoveld.Content.Sounds.Kit;

/// <summary>Pitches by name. Music and chimes all keep to D, E, F#, A and B, so whatever sounds together agrees.</summary>
internal static class Notes
{
    /// <summary>The frequency of a note such as "A4" or "F#5".</summary>
    public static float Hertz(string note)
    {
        int semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        return 440f * MathF.Pow(2f, note[^1] - '4' + (semitone - 9) / 12f);
    }

    /// <summary>Semitones down to the scale's next note.</summary>
    public static int StepBelow(string note) => note[0] is 'D' or 'A' ? 3 : 2;

    extension(Take take)
    {
        /// <summary>Chimes the blank-separated notes one after another, from left to right.</summary>
        public Take Chimes(float at, float gain, float gap, string notes, float seconds = 1.2f) =>
            take.Run(at, gap, notes, (time, hertz) => take.Chime(time, gain, hertz, seconds));

        /// <summary>Plucks the blank-separated notes one after another, from left to right.</summary>
        public Take Plucks(float at, float gain, float gap, string notes, float seconds = 1.4f) =>
            take.Run(at, gap, notes, (time, hertz) => take.Add(time, gain, Zither.Pluck(take, hertz, seconds, force: 0.7f)));

        private Take Run(float at, float gap, string notes, Action<float, float> play)
        {
            string[] names = notes.Split(' ');
            for (int i = 0; i < names.Length; i++)
            {
                take.Pan((i + 0.5f) / names.Length - 0.5f);
                play(at + i * gap, Hertz(names[i]));
            }
            return take.Pan(0f);
        }
    }
}
