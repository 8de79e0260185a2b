namespace Lusoveld.Engine.UI;

/// <summary>Recolours an image before its tint: saturation 0 makes it grey, brightness 0 a silhouette.</summary>
public sealed record ImageMaterial(float Saturation = 1f, float Brightness = 1f);
