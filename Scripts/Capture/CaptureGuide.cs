namespace Lusoveld.Capture;

/// <summary>A shape to frame a shot for. Shot setups refer to it by its name.</summary>
public sealed class CaptureGuide(string name, float width, float height, bool hasThirds)
{
    public string Name => name;

    public bool HasThirds => hasThirds;

    /// <summary>0 for a guide without a size, which frames the whole screen.</summary>
    public float Aspect => width > 0f && height > 0f ? width / height : 0f;
}
