namespace Lusoveld.Engine.Rendering;

/// <summary>How edges are smoothed.</summary>
public enum AntiAliasing
{
    None,

    /// <summary>An edge filter over the finished picture.</summary>
    Low,

    /// <summary>Four samples a pixel. A software renderer uses the edge filter instead, at the best quality on a larger picture.</summary>
    Medium,

    /// <summary>Four samples a pixel and the edge filter.</summary>
    High,
}
