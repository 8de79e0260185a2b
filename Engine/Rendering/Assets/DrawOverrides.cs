namespace Lusoveld.Engine.Rendering;

/// <summary>Values that replace a material's for one draw. They are copied when applied, so one instance can serve many objects.</summary>
public sealed class DrawOverrides : ShaderValues;
