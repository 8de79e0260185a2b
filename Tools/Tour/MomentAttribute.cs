namespace Lusoveld.Tools.Tour;

/// <summary>Marks a static method that takes a <see cref="GameDriver"/> and plays up to something worth a picture.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class MomentAttribute(string name) : Attribute
{
    public string Name => name;

    public string Language { get; init; } = "en";

    public bool IsDevelopmentBuild { get; init; }

    public bool IsTouchDevice { get; init; }

    public bool SkipsFades { get; init; } = true;

    public bool SkipsIntro { get; init; } = true;
}
