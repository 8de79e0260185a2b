namespace Lusoveld.Engine.Rendering.Particles;

internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 SpinAxis;

    /// <summary>Linear.</summary>
    public Vector4 Color;

    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;

    /// <summary>From 0 to 1, to keep neighbours from looking and moving alike.</summary>
    public float Seed;
}
