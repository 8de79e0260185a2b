/*
 * Scores 20 bars of four as overlapping parts, each placed by its own starting bar. The zither's
 * run fills bars 0 to 2, the flute takes Call and then Reply, the zither answers from bar 11, and
 * Reply returns before the last chord. Reply and Arriving are played together from bars 7 and 15,
 * so they must stay the same length and an edit to either is heard twice.
 */
namespace Lusoveld.Content.Sounds.Music;

/// <summary>The opening piece, on D: a sweep of the strings for the flight, then the master's theme made young.</summary>
internal static class FirstLight
{
    private const string Walking = "D3:.5 A3 D4 E4 F#4:1 A3 | B2:.5 F#3 B3 D4 F#4:1 B3 | E3:.5 B3 E4 F#4 B3:1 E4 | A2:.5 E3 A3 B3 E4:1 A3";
    private const string Arriving = "B2:.5 F#3 B3 D4 F#4:1 B3 | D3:.5 A3 D4 E4 F#4:1 A3 | A2:.5 E3 A3 B3 E4:1 A3 | D3:.5 A3 D4 F#4 A4:2";
    private const string Call = "D5:1.5 E5:.5 F#5:2~ | A5:1/ F#5:.5 E5 D5:2~ | B4:1 D5:.5 E5 F#5:1 E5:.5 D5 | A4:3~ r:1";
    private const string Reply = "D5:1.5 E5:.5 F#5:2~ | A5:1 B5 A5:.5 F#5 E5:1 | F#5:1.5/ E5:.5 B4:1 E5 | D5:3~ r:1";

    /// <summary>
    /// The opening bar is twelve notes of .25 and one of 1, which makes 4 beats. The last chord
    /// starts in bar 19, the final one, and rings on into the piece's tail.
    /// </summary>
    public static readonly Piece Piece = new("First Light", "初光", BeatsPerMinute: 74, BeatsPerBar: 4, Bars: 20, ensemble => ensemble
        .Melody(0, "D3:.25 E3 F#3 A3 B3 D4 E4 F#4 A4 B4 D5 E5 A5:1 | A5:2* F#5:.25 E5 D5 B4 A4 F#4 E4:.5 | D3+A3+D4+A4:4")
        .Drone(0, "D3+A3:4 | D3+A3+E4 | D3+A3").Bells(2, "D6:2 A6'")
        .Flute(3, Call).Strings(3, Walking)
        .Flute(7, Reply).Strings(7, Arriving)
        .Drum(7, "D2:3 D2:1' | D2:4 | A1:3 A1:1' | D2:4")
        .Melody(11, "B4:1 D5:.5 B4 A4:1 F#4/ | A4:.5 B4 D5:1 E5:2~ | F#5:.5 E5 D5:1 B4:.5 D5 E5:1 | A4:2* r:2")
        .Strings(11, "B2+F#3:4 | A2+E3 | E3+B3 | A2:1 E3 A3 B3")
        .Flute(15, Reply).Strings(15, Arriving).Drone(15, "B2+F#3:4 | D3+A3 | A2+E3 | D3+A3")
        .Melody(19, "D3+A3+E4+A4+D5:4").Bells(19, "r:1 A6:3'"));
}
