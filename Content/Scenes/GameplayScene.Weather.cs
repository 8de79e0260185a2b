namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    // TODO: fill in.
    /// <summary>Day and night, fog, rain, insects and the stream.</summary>
    private void BuildWeather() { }
}
