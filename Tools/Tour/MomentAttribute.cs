namespace Lusoveld.Tools.Tour;

/// <summary>Marks a static method that takes a <see cref="GameDriver"/> and plays up to something worth a picture.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class MomentAttribute(string name) : Attribute
{
    public string Name => name;

    public string Language { get; init; } = "en";

    public bool IsDevelopmentBuild { get; init; }

    public bool IsTouchDevice { get; init; }

    /// <summary>The screen's size in pixels, for a moment that looks at another shape of screen than the usual 1280 by 720.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool SkipsFades { get; init; } = true;

    public bool SkipsIntro { get; init; } = true;
}
