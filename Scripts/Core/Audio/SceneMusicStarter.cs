namespace Lusoveld.Audio;

/// <summary>Starts its scene's music.</summary>
public sealed class SceneMusicStarter : Component
{
    internal MusicPlaylist? playlist;

    protected override void OnStart() => StartRoutine(PlayNextFrame());

    /// <summary>A frame late, so that the gameplay root has had its chance to ask for the opening track.</summary>
    private IEnumerator<Wait> PlayNextFrame()
    {
        yield return Wait.NextFrame;
        AudioManager.Instance?.PlayPlaylist(playlist);
    }
}
