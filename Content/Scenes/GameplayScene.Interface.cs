namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>The HUD and the full-screen panels.</summary>
    private void BuildInterface() { }
}
