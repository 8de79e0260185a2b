/*
 * Scores 26 bars of four in which the zither plays Tune, then Turn, with a bar of bells after
 * each. The flute enters at bar 10 for seven bars, and bar 17 is left empty before Turn comes back
 * at 18. Tune and Turn each have a string part of the same four bars, so a change of length has to
 * be made in both.
 */
namespace Lusoveld.Content.Sounds.Music;

/// <summary>For play, on A: the zither alone at first, until a flute answers from far off.</summary>
internal static class WindInTheLeaves
{
    private const string Tune = "E4:1 A4 B4:1.5~ A4:.5 | D5:1/ B4:.5 A4 E4:2~ | F#4:.5 A4 B4:1 A4:.5 F#4 E4:1 | D4:1 E4:3~";
    private const string Turn = "E4:1 A4 B4:1.5~ D5:.5 | E5:1/ F#5:.5 E5 D5:1 B4 | A4:.5 B4 D5:1 B4:.5 F#4 E4:1 | A4:4~";
    private const string UnderTune = "A2:2 E3 | D3 A3 | B2 F#3 | E3:4";
    private const string UnderTurn = "A2:2 E3 | B2 F#3 | D3 E3 | A2+E3+A3:4";

    /// <summary>
    /// The flute's last entry, at bar 21, rests two beats and then sounds over the zither's final
    /// long note.
    /// </summary>
    public static readonly Piece Piece = new("Wind in the Leaves", "叶间风", BeatsPerMinute: 66, BeatsPerBar: 4, Bars: 26, ensemble => ensemble
        .Melody(0, Tune).Strings(0, UnderTune)
        .Melody(5, Turn).Strings(5, UnderTurn)
        .Bells(4, "r:1 E6' B5:2'").Bells(9, "r:1 A6' E6:2'")
        .Flute(10, "E5:3/~ F#5:.5 E5 | D5:1 B4:3~ | r:1 D5 E5:.5 F#5 A5:1 | E5:3~ r:1 | F#5:1.5/ E5:.5 D5:1 B4 | A4:1 B4:.5 D5 B4:1 F#4 | A4:3~ r:1")
        .Strings(10, "A2:1 E3 B3:2 | B2:1 F#3 D4:2 | D3:1 A3 F#4:2 | A2:1 E3 A3 B3 | B2:1 F#3 D4:2 | D3:1 A3 E3:2 | A2+E3+B3:4")
        .Drone(10, "A2+E3:4 | B2+F#3 | D3+A3 | A2+E3")
        .Melody(18, Turn).Strings(18, UnderTurn)
        .Flute(21, "r:2 E5:2' | D5:1' B4:3~' | A4:4~'")
        .Strings(23, "r:2 E4:1 B3 | A2+E3+A3:4"));
}
