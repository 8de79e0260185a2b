namespace Lusoveld.Capture;

// TODO: fill in.
/// <summary>The capture tools and photo mode.</summary>
public sealed class CaptureManager : Component, IManager
{
    public bool IsPhotoModeOpen => false;

    public bool IsUiHidden => false;

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
