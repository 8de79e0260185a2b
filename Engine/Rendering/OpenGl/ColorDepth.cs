namespace Lusoveld.Engine.Rendering.OpenGl;

internal enum ColorDepth
{
    None,

    /// <summary>Eight bits a channel, for finished pictures.</summary>
    Bytes,

    /// <summary>Half floats, for linear light.</summary>
    Hdr,
}
