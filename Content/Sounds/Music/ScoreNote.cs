using System.Globalization;

namespace Lusoveld.Content.Sounds.Music;

/// <summary>One written note, or a chord of them, with its place and length in beats.</summary>
internal readonly record struct ScoreNote(string[] Pitches, float Beat, float Beats, string Marks)
{
    private const string AllMarks = "~/*'";

    /// <summary>"~": shaken once it has settled.</summary>
    public bool HasVibrato => Marks.Contains('~');

    /// <summary>"/": reached by sliding up from the scale's note below.</summary>
    public bool HasSlide => Marks.Contains('/');

    /// <summary>"*": plucked over and over for its whole length.</summary>
    public bool HasTremolo => Marks.Contains('*');

    /// <summary>"'": played softly.</summary>
    public bool IsSoft => Marks.Contains('\'');

    /// <summary>
    /// Reads bars such as <c>"B4:2~ A4:.5 F#4 r:1 | D3+A3:4"</c>. A length in beats follows the colon and holds until the next one;
    /// "r" is a rest, "+" joins a chord, and the marks come last.
    /// </summary>
    /// <exception cref="FormatException">A bar is too long or too short.</exception>
    public static List<ScoreNote> Parse(string bars, int beatsPerBar)
    {
        List<ScoreNote> notes = [];
        float beat = 0f, beats = 1f;
        foreach (string bar in bars.Split('|', StringSplitOptions.TrimEntries))
        {
            float barEnd = beat + beatsPerBar;
            foreach (string word in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string unmarked = word.TrimEnd([.. AllMarks]);
                string[] fields = unmarked.Split(':');
                if (fields.Length > 1)
                    beats = float.Parse(fields[1], CultureInfo.InvariantCulture);
                if (fields[0] != "r")
                    notes.Add(new ScoreNote(fields[0].Split('+'), beat, beats, word[unmarked.Length..]));
                beat += beats;
            }
            if (beat != barEnd)
                throw new FormatException($"The bar \"{bar}\" does not have {beatsPerBar} beats.");
        }
        return notes;
    }
}
