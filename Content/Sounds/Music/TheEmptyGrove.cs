/*
 * Scores 22 bars of four and holds the theme that another piece also plays. The flute has Theme
 * from bar 2 and Answer from bars 6 and 14, each with its own four-bar string part, and the zither
 * takes the tune between and after them. The parts are placed by bar number, so the bells at bar 9
 * can stand last in the chain.
 */
namespace Lusoveld.Content.Sounds.Music;

/// <summary>The menu's piece, on B. It states the master's theme, which the opening and the grave take up.</summary>
internal static class TheEmptyGrove
{
    /// <summary>
    /// TheMastersRest plays this and Answer too, so an edit changes both pieces. Lengths are in
    /// beats, which lets it use a slower tempo, but both pieces need 4 beats in a bar.
    /// </summary>
    public const string Theme = "B4:1.5 D5:.5 E5:2~ | F#5:1/ E5:.5 D5 B4:2~ | A4:1 B4:.5 D5 E5:1 D5:.5 B4 | F#4:3~ r:1";
    public const string Answer = "B4:1.5 D5:.5 E5:2~ | F#5:1 A5 F#5:.5 E5 D5:1 | E5:1.5/ D5:.5 B4:1 A4 | B4:3~ r:1";

    private const string UnderTheme = "B2:1 F#3 B3:2 | D3:1 A3 F#4:2 | A2:1 E3 A3:2 | B2:1 F#3 B3 D4";
    private const string UnderAnswer = "E3:1 B3 E4:2 | D3:1 A3 D4:2 | A2:1 E3 F#3:2 | B2:1 F#3 B3:2";

    /// <summary>
    /// The flute's entry at bar 13 is a lead-in: two beats of rest, then three notes that run into
    /// Answer at bar 14.
    /// </summary>
    public static readonly Piece Piece = new("The Empty Grove", "空林", BeatsPerMinute: 62, BeatsPerBar: 4, Bars: 22, ensemble => ensemble
        .Melody(0, "B2+F#3+B3:2 F#4:1/ E4:.5 D4 | B3:3~ r:1")
        .Flute(2, Theme).Strings(2, UnderTheme)
        .Flute(6, Answer).Strings(6, UnderAnswer)
        .Drone(6, "E3+B3:4 | D3+A3 | A2+E3 | B2+F#3")
        .Melody(10, "F#5:1/ A5 B5:2* | A5:.5 F#5 E5:1 F#5:2~ | E5:1 D5:.5 B4 D5:1 E5/ | A4:3~ r:1")
        .Strings(10, "D3+A3+F#4:4 | B2+F#3+D4 | E3+B3+E4 | A2:1 E3 A3 B3")
        .Drum(10, "D2:4 | D2:3' D2:1' | D2:4 | A1:4'")
        .Flute(13, "r:2 E4:1 F#4:.5 A4").Flute(14, Answer).Strings(14, UnderAnswer)
        .Melody(14, "r:3 B5:.5' A5' | F#5:4' | r | r:2 F#5:.5' E5' D5:1'")
        .Drone(14, "E3+B3:4 | D3+A3 | A2+E3 | B2+F#3")
        .Melody(18, "B3:1.5 D4:.5 E4:2~ | F#4:1/ E4:.5 D4 B3:2~ | r:1 A3 F#3 A3 | B2+F#3+B3+F#4:4")
        .Bells(9, "r:2 F#6").Bells(21, "r:1 B5:3"));
}
