namespace Lusoveld.Content.Places;

/// <summary>Lets a hanging thing swing in the breeze about its origin.</summary>
internal sealed class Dangle(float degrees) : Component
{
    protected override void OnFrame()
    {
        var time = Clock.Time + Node.Position.X * 3f;
        Node.LocalRotation = Quaternion.Euler(degrees * MathF.Sin(time * 1.7f), 3f * degrees * MathF.Sin(time * 0.4f),
            degrees * MathF.Sin(time * 1.3f));
    }
}
