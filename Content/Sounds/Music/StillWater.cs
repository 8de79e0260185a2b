/*
 * Scores 22 slow bars of four, about 4.4 seconds each, in which the gaps are part of the piece. No
 * part starts a note in bars 11, 15 and 21, so only what still rings is heard there. The flute
 * plays Tune from bars 2 and 16, with different strings beneath it each time.
 */
namespace Lusoveld.Content.Sounds.Music;

/// <summary>For play, on E: a low flute, single strings, and more silence than either.</summary>
internal static class StillWater
{
    private const string Tune = "E4:2/~ F#4:1 A4 | B4:3~ r:1 | A4:1 B4:.5 A4 F#4:1 D4 | E4:3~ r:1";

    /// <summary>
    /// A bare "r" rests for the length last written, so the drum's lasts 4 beats, while the
    /// melody's must say ":4" because 2 was still in force.
    /// </summary>
    public static readonly Piece Piece = new("Still Water", "止水", BeatsPerMinute: 54, BeatsPerBar: 4, Bars: 22, ensemble => ensemble
        .Melody(0, "E3+B3:2 E5:1' B4' | F#4:4/~'")
        .Flute(2, Tune).Strings(2, "E2+B2:4 | r:2 E4:1 F#4 | D3+A3:4 | E3:2 B3")
        .Bells(6, "B5:1.5' E6' F#6:1'")
        .Flute(7, "B4:1 D5 E5:2~ | F#5:1.5/ E5:.5 B4:2~ | D5:1 B4:.5 A4 F#4:1 A4 | B4:3~ r:1")
        .Strings(7, "B2+F#3:4 | E3+B3 | D3+A3 | B2:1 F#3 B3 E4").Drone(7, "B2+F#3:4 | E3+B3 | D3+A3 | B2+F#3")
        .Melody(12, "E5:1.5/ D5:.5 B4:2~ | A4:.5 B4 D5:1 A4:2~ | F#4:1 E4:.5 D4 B3:2* | r:4")
        .Strings(12, "E3:4 | D3 | B2").Drum(12, "E2:4' | r | B1:4'")
        .Flute(16, Tune).Strings(16, "E2+B2:4 | r:2 B4:1 E5 | D3+A3:4 | r:2 B3").Drone(16, "E3+B3:4 | E3+B3 | D3+A3 | E3+B3")
        .Melody(20, "E2+B2+E3+B3+F#4:4").Bells(20, "r:2 E6'"));
}
