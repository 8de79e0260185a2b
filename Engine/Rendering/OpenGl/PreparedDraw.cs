namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>What of a prepared draw decides the variants that it needs, besides its material.</summary>
internal readonly record struct PreparedDraw(ShaderFeatures Drawn, bool CastsShadows, bool IsShadowOnly, bool ReceivesShadows);
