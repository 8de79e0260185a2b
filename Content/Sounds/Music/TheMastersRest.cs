/*
 * Scores 15 bars of four around Theme and Answer, which it takes from TheEmptyGrove, so edits made
 * there are heard here. The drone has bar 0 to itself, the flute plays Theme from bar 1 and the
 * zither Answer from bar 5. From bar 9 the flute has a closing melody that ends on D, and the
 * bells sound last, in bar 14.
 */
namespace Lusoveld.Content.Sounds.Music;

/// <summary>The grave's piece: the master's theme, slower, and for once let come home to D.</summary>
internal static class TheMastersRest
{
    public static readonly Piece Piece = new("The Master's Rest", "师归处", BeatsPerMinute: 52, BeatsPerBar: 4, Bars: 15, ensemble => ensemble
        .Drone(0, "B2+F#3:4 | B2+F#3 | D3+A3 | A2+E3 | B2+F#3")
        .Flute(1, TheEmptyGrove.Theme).Strings(1, "B2+F#3:4 | D3+A3 | A2+E3 | B2+F#3+D4")
        .Melody(5, TheEmptyGrove.Answer).Strings(5, "E3+B3:4 | D3+A3 | A2+E3 | B2:1 F#3 B3 D4")
        .Flute(9, "D5:1.5 E5:.5 F#5:2~ | A5:1/ B5 A5:.5 F#5 E5:1 | F#5:1.5 E5:.5 B4:1 E5 | D5:4~")
        .Strings(9, "B2:.5 F#3 B3 D4 F#4:2 | D3:.5 A3 D4 E4 A4:2 | E3:.5 B3 E4 F#4 A2:1 A3 | D3:.5 A3 D4 F#4 A4:2")
        .Drone(9, "B2+F#3+D4:4 | D3+A3+F#4 | E3+B3+E4 | D3+A3+F#4 | D3+A3").Drum(9, "B1:4' | D2' | A1' | D2")
        .Melody(13, "D3+A3+D4+F#4+A4+D5:4").Bells(13, "r:2 A6' | D6:4'"));
}
