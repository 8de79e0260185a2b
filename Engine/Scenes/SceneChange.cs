namespace Lusoveld.Engine.Scenes;

/// <summary>The handle of one scene being loaded or unloaded.</summary>
public sealed class SceneChange : IPending
{
    internal SceneChange(Scene scene, bool isUnload, bool mayActivate) => (Scene, IsUnload, MayActivate) = (scene, isUnload, mayActivate);

    public Scene Scene { get; }

    /// <summary>The address has been looked up: the load has either failed or only waits for <see cref="Activate"/>.</summary>
    public bool IsReady { get; internal set; }

    /// <summary>The scene is built and its components created, or it is gone, or the change failed.</summary>
    public bool IsDone { get; internal set; }

    public Exception? Error { get; internal set; }

    public bool Failed => Error is not null;

    internal bool IsUnload { get; }

    internal bool MayActivate { get; private set; }

    /// <summary>Lets a load that was held back go on. A routine waiting for it resumes before the scene's start calls.</summary>
    public SceneChange Activate()
    {
        MayActivate = true;
        return this;
    }
}
