namespace Lusoveld.Engine.Rendering;

// TODO: fill in.
public sealed class Camera : Component;
