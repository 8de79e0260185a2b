/*
 * Builds a 40-bar piece from parts that each carry their own starting bar, so they may overlap and
 * their place in the chain does not set their time. The bars are parsed only when Score runs,
 * inside Piece.Perform, and one that does not add up to 3 beats throws there. Tune is heard from
 * bars 2 and 27, so an edit to it changes both passes.
 */
namespace Lusoveld.Content.Sounds.Music;

/// <summary>For play, on D, in a walking three: the one piece with a steady drum.</summary>
internal static class CarryingBamboo
{
    private const string Tune =
        "F#4:1 A4 B4 | D5:2~ B4:1 | A4:1 B4:.5 A4 F#4:1 | E4:3~ | F#4:1 A4 B4 | E5:1.5/ D5:.5 B4:1 | A4:1 F#4:.5 E4 F#4:1 | D4:3~";
    /// <summary>
    /// A length holds over bar lines until the next colon, so one ":1" serves up to the last bar,
    /// where D3 takes 1 beat and A3 takes 2. The soft mark does not carry over and is written on
    /// each note.
    /// </summary>
    private const string Bass = "D3:1 A3' D4' | B2 F#3' B3' | D3 A3' D4' | A2 E3' A3' | B2 F#3' B3' | E3 B3' E4' | A2 E3' A3' | D3 A3:2'";
    private const string Steps = "D2:2 D2:1' | D2:3' | D2:2 D2:1' | A1:3' | D2:2 D2:1' | D2:3' | A1:2 A1:1' | D2:3";

    public static readonly Piece Piece = new("Carrying Bamboo", "担竹", BeatsPerMinute: 88, BeatsPerBar: 3, Bars: 40, ensemble => ensemble
        .Strings(0, "D3:1 A3' D4' | D3 A3' E4'")
        .Melody(2, Tune).Strings(2, Bass)
        .Flute(10, "F#5:2~ E5:1 | D5:1 B4 D5 | A4:3~ | r:1 A4 B4 | D5:1.5 E5:.5 F#5:1 | E5:2~ B4:1 | A4:1 B4 E5 | D5:2~ r:1")
        .Strings(10, Bass).Drum(10, Steps)
        .Melody(19, "B4:.5 D5 F#5:2~ | E5:.5 D5 B4:2 | A4:.5 B4 E5:2~ | D5:.5 B4 A4:2 | F#4:1/ A4 B4 | D5:1 E5 F#5 | E5:3* | r")
        .Strings(19, "B2+F#3:3 | r | A2+E3 | r | B2+F#3 | D3+A3 | A2+E3+A3 | r:1 E3 A2")
        .Drone(19, "B2+F#3:3 | B2+F#3 | A2+E3 | A2+E3").Bells(18, "r:1 A6' D6'")
        .Melody(27, Tune).Strings(27, Bass).Drum(27, Steps)
        .Flute(27, "r:3 | F#5:3~' | r | r:1 A4' B4' | D5:3~' | B4:3' | E5:3' | D5:3~'")
        .Melody(36, "A4:1' F#4:.5' E4' F#4:1' | r:3 | D3+A3+D4+F#4:3").Bells(38, "r:1 D6:2'"));
}
