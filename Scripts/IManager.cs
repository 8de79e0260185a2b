namespace Lusoveld;

/// <summary>The life cycle of a gameplay manager, driven by the scene's root.</summary>
public interface IManager
{
    /// <summary>Keeps the context, checks its own references and reads its own part of the saved state.</summary>
    void Initialize(IGameContext gameContext);

    /// <summary>Runs once every manager is initialised: the moment to subscribe to the others.</summary>
    void PostInitialize();

    /// <summary>Gives back whatever the two passes took.</summary>
    void CleanUp();
}
