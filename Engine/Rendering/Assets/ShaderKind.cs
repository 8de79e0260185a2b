namespace Lusoveld.Engine.Rendering;

/// <summary>What a shader draws, told by the function it defines.</summary>
internal enum ShaderKind
{
    /// <summary>Defines none of them, and is only there to be included.</summary>
    Include,
    Surface,
    Fragment,
    Sky,
    Screen,
}
