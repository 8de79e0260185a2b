namespace Lusoveld.Player;

/// <summary>How trauma shakes the view and how kicks spring back.</summary>
public sealed class CameraShakeSettings : Asset
{
    /// <summary>Trauma lost per second.</summary>
    internal float traumaDecay = 1.8f;

    /// <summary>The shake's size is trauma to this power.</summary>
    internal float traumaExponent = 2f;

    /// <summary>Degrees of pitch, yaw and roll at full trauma.</summary>
    internal Vector3 maxRotation = new(1.6f, 1.6f, 2.2f);

    internal float maxOffset = 0.025f;
    internal float frequency = 24f;
    internal float kickStiffness = 240f;
    internal float kickDamping = 24f;

    /// <summary>How much of a cut's shake is left under the mild setting.</summary>
    internal float mildHitShare = 0.5f;

    public float TraumaDecay => traumaDecay;
    public float TraumaExponent => traumaExponent;
    public Vector3 MaxRotation => maxRotation;
    public float MaxOffset => maxOffset;
    public float Frequency => frequency;
    public float KickStiffness => kickStiffness;
    public float KickDamping => kickDamping;
    public float MildHitShare => mildHitShare;
}
