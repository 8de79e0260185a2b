namespace Lusoveld.Content.Screens.Kit;

/// <summary>Font sizes, in the units of a 1920 by 1080 screen.</summary>
internal static class TypeScale
{
    public const float Display = 120f;
    public const float Title = 60f;
    public const float Heading = 38f;
    public const float Lead = 32f;
    public const float Body = 28f;
    public const float Small = 24f;

    /// <summary>No text shrinks below this, which keeps capitals over 9 pixels high at 1280 by 800.</summary>
    public const float Least = 21f;
}
