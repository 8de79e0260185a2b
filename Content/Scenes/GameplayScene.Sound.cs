/*
 * Adds a music node whose starter component holds the gameplay playlist.
 */
using Lusoveld.Audio;
using Lusoveld.Content.Sounds.Music;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    private static void BuildSound() => new Node("Music").Add(new SceneMusicStarter { playlist = Soundtrack.Gameplay });
}
