namespace Lusoveld.Engine.Audio;

/// <summary>Reading a sound between its samples.</summary>
public static class Resampling
{
    /// <summary>The weights of four samples in a row, for the point a share of the way from the second to the third.</summary>
    public static Vector4 CubicWeights(float t) =>
        new Vector4(0f, 1f, 0f, 0f)
        + t * (new Vector4(-0.5f, 0f, 0.5f, 0f) + t * (new Vector4(1f, -2.5f, 2f, -0.5f) + t * new Vector4(-0.5f, 1.5f, -1.5f, 0.5f)));
}
