namespace Lusoveld.Engine.Rendering;

public enum TextureFormat
{
    /// <summary>Four bytes a pixel, sRGB: a picture.</summary>
    Color,

    /// <summary>Four bytes a pixel that reach the shader unconverted: a mask or a noise.</summary>
    Data,

    /// <summary>One 32-bit float a pixel.</summary>
    Float,
}
