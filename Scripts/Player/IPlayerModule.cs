namespace Lusoveld.Player;

/// <summary>One facet of the player. The controller drives these calls in registration order; each module runs its own frames.</summary>
public interface IPlayerModule
{
    void Initialize(IGameContext gameContext);

    /// <summary>Runs after every module and every manager is ready.</summary>
    void PostInitialize();

    /// <summary>The player has lost control, to a full-screen panel or to a scripted sequence.</summary>
    void OnFullscreenUiOpen();

    /// <summary>The player has control again.</summary>
    void OnFullscreenUiClose();

    void CleanUp();
}
