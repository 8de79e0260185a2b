namespace Lusoveld.Run;

/// <summary>Marks a piece of scenery where old swords stand in the ground.</summary>
public sealed class SwordGraveyard : Component
{
    internal float radius = 5f;

    public float Radius => radius;
}
