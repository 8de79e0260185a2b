namespace Lusoveld.Audio;

/// <summary>The tracks of a scene, and the one that a new run opens with.</summary>
public sealed class MusicPlaylist : Asset
{
    internal List<MusicTrack> tracks = [];
    internal bool shuffle;
    internal bool loop = true;
    internal bool playOpeningTrackOnNewRun;
    internal MusicTrack? openingTrack;

    public IReadOnlyList<MusicTrack> Tracks => tracks;
    public bool Shuffle => shuffle;
    public bool Loop => loop;
    public MusicTrack? OpeningTrack => openingTrack;
    public bool HasOpeningTrack => playOpeningTrackOnNewRun && openingTrack?.Clip != null;
}
