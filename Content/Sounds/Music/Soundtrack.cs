using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds.Music;

/// <summary>The pieces as tracks, and the playlists of the menu and the forest.</summary>
internal static class Soundtrack
{
    public static readonly SoundBank Bank = new("music");

    /// <summary>Every piece, for the credits.</summary>
    public static readonly Piece[] Pieces =
    [
        TheEmptyGrove.Piece, FirstLight.Piece, WindInTheLeaves.Piece, CarryingBamboo.Piece, StillWater.Piece, MistOnTheRidge.Piece,
        TheMastersRest.Piece,
    ];

    public static readonly MusicPlaylist Menu = new() { Name = "Menu", tracks = [Track(TheEmptyGrove.Piece, volume: 0.5f)] };

    public static readonly MusicPlaylist Gameplay = new()
    {
        Name = "Gameplay",
        tracks = [Track(WindInTheLeaves.Piece), Track(CarryingBamboo.Piece), Track(StillWater.Piece), Track(MistOnTheRidge.Piece)],
        shuffle = true,
        playOpeningTrackOnNewRun = true,
        // The player is soon cutting under it, so it lies only a little above the other pieces of play.
        openingTrack = Track(FirstLight.Piece, volume: 0.3f),
    };

    public static readonly MusicTrack Grave = Track(TheMastersRest.Piece, volume: 0.55f);

    /// <summary>The default volume is that of play, where the music lies well under the blade.</summary>
    private static MusicTrack Track(Piece piece, float volume = 0.28f) => new()
    {
        Name = piece.Title,
        clip = Bank.Stereo(piece.Seconds, variants: 1, piece.Perform, piece.Title.Replace(' ', '-').Replace("'", "")).Clips[0],
        volume = volume,
        fadeInDuration = Piece.LeadIn,
        fadeOutDuration = 2.5f,
        loop = false,
        mixerGroup = GameMixer.Music,
    };
}
