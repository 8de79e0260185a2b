namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>Falling pieces, hit stop, particles and scars.</summary>
    private void BuildCutting() { }
}
