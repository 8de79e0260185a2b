/*
 * Scores 27 bars of four over two string patterns, Wheel and Closing, each four bars long and so
 * placed four bars apart. Wheel starts at bars 0, 4 and 17, Closing at 8 and 21, and the strings
 * rest in bars 12 to 16 while the drone holds. A pattern of another length would overlap its
 * neighbour or leave a gap.
 */
namespace Lusoveld.Content.Sounds.Music;

/// <summary>For play, on B: a figure that circles like a slow wheel while long notes drift over it.</summary>
internal static class MistOnTheRidge
{
    /// <summary>
    /// The second bar opens without a length because .5 still holds; the third must write it again,
    /// since F#4 has just set it to 2.
    /// </summary>
    private const string Wheel = "B2:.5 F#3 B3 D4 E4 D4 B3 F#3 | B2 F#3 B3 D4 F#4:2 | A2:.5 E3 A3 B3 E4 B3 A3 E3 | D3 A3 D4 E4 F#4:2";
    private const string Closing = "E3:.5 B3 E4 F#4 A4 F#4 E4 B3 | D3 A3 D4 E4 A4:2 | A2:.5 E3 A3 B3 F#3 A3 E4 D4 | B2+F#3+B3:4";

    public static readonly Piece Piece = new("Mist on the Ridge", "山岚", BeatsPerMinute: 70, BeatsPerBar: 4, Bars: 27, ensemble => ensemble
        .Strings(0, Wheel).Bells(1, "r:3 F#6:1' | r:4 | r:3 A6:1'")
        .Strings(4, Wheel).Flute(4, "F#5:4/~ | E5:1 D5 B4:2~ | r:1 A4 B4 E5 | D5:3~ r:1")
        .Strings(8, Closing).Flute(8, "E5:2 F#5:1 A5 | F#5:3~ E5:.5 D5 | E5:2~ A4 | B4:3~ r:1").Drum(8, "E2:4' | D2' | A1' | B1")
        .Drone(12, "B2+F#3:4 | B2+F#3 | D3+A3 | A2+E3 | B2+F#3")
        .Melody(13, "r:1 B4 F#5:2/~ | A5:1 F#5:.5 E5 D5:2~ | E5:1 B4:.5 A4 E4:2~ | F#4:3* r:1")
        .Strings(17, Wheel).Melody(17, "F#5:4/~ | E5:1 D5 B4:2~ | r:1 A4 B4 E5 | D5:4~")
        .Strings(21, Closing).Flute(21, "B4:2 A4:1 B4 | D5:3~ B4:.5 A4 | E4:2 F#4:1 A4 | B4:4~")
        .Bells(25, "F#6:1' E6' B5:2'"));
}
