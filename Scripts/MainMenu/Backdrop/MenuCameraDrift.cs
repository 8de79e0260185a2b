namespace Lusoveld.MainMenu.Backdrop;

/// <summary>Lets the menu's camera wander a little about where it was put.</summary>
public sealed class MenuCameraDrift : Component
{
    /// <summary>Far enough apart in the noise that the six axes have nothing to do with each other.</summary>
    private const float NoiseSpacing = 17.3f;

    private MenuBackdropSettings settings = null!;
    private Vector3 basePosition;
    private Quaternion baseRotation;
    private bool isInitialized;

    public void Initialize(MenuBackdropSettings backdropSettings)
    {
        settings = backdropSettings;
        (basePosition, baseRotation) = (Node.LocalPosition, Node.LocalRotation);
        isInitialized = true;
    }

    protected override void OnFrame()
    {
        if (!isInitialized) return;

        var time = Clock.UnscaledTime * settings.DriftSpeed;
        var shift = new Vector3(GetNoise(time, 0), GetNoise(time, 1), GetNoise(time, 2));
        var turn = new Vector3(GetNoise(time, 3), GetNoise(time, 4), GetNoise(time, 5));
        Node.LocalPosition = basePosition + baseRotation * (settings.DriftPosition * shift);
        Node.LocalRotation = baseRotation * Quaternion.Euler(settings.DriftRotation * turn);
    }

    private static float GetNoise(float time, int axis) => 2f * Noise.Perlin(time, axis * NoiseSpacing) - 1f;
}
