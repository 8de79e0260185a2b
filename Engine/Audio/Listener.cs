namespace Lusoveld.Engine.Audio;

/// <summary>The ears, usually on the camera. Of several, the one enabled last hears.</summary>
public sealed class Listener : Component
{
    protected override void OnEnable() => AudioSystem.Listeners.Add(this);

    protected override void OnDisable() => AudioSystem.Listeners.Remove(this);
}
