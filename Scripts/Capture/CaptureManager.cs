namespace Lusoveld.Capture;

// TODO: fill in.
/// <summary>The capture tools and photo mode.</summary>
public sealed class CaptureManager : Component, IManager
{
    public static bool IsAvailable => Engine.Hosting.App.IsDevelopmentBuild;
    public bool IsPhotoModeOpen => false;

    public bool IsUiHidden => false;

    public void Initialize(IGameContext gameContext) { }

    public void PostInitialize() { }

    public void CleanUp() { }
}
