namespace Lusoveld.Player;

/// <summary>How the view turns, widens, bobs and dips.</summary>
public sealed class PlayerCameraSettings : Asset
{
    /// <summary>Degrees per unit of pointer movement.</summary>
    internal float mouseSensitivity = 0.1f;

    /// <summary>Degrees per second at full stick.</summary>
    internal float gamepadSensitivity = 160f;

    /// <summary>Degrees; a negative pitch looks up.</summary>
    internal float minPitch = -85f;

    internal float maxPitch = 85f;
    internal float eyeHeight = 1.65f;

    /// <summary>Vertical degrees, until the player's own setting replaces it.</summary>
    internal float baseFov = 75f;

    internal float sprintFovKick = 6f;
    internal float fovBlendSpeed = 8f;

    /// <summary>The view sways once and dips twice in a cycle.</summary>
    internal float bobCyclesPerMeter = 0.42f;

    internal float bobVertical = 0.035f;
    internal float bobHorizontal = 0.02f;
    internal float bobRollDegrees = 0.4f;
    internal float bobBlendSpeed = 6f;
    internal float bumpStiffness = 180f;
    internal float bumpDamping = 18f;

    /// <summary>Metres per second the view is pushed down by a stump underfoot.</summary>
    internal float stumpBumpImpulse = 0.5f;

    /// <summary>The same push for each m/s of a landing.</summary>
    internal float landingDipPerSpeed = 0.12f;

    internal float landingDipMax = 1.6f;

    public float MouseSensitivity => mouseSensitivity;
    public float GamepadSensitivity => gamepadSensitivity;
    public float MinPitch => minPitch;
    public float MaxPitch => maxPitch;
    public float EyeHeight => eyeHeight;
    public float BaseFov => baseFov;
    public float SprintFovKick => sprintFovKick;
    public float FovBlendSpeed => fovBlendSpeed;
    public float BobCyclesPerMeter => bobCyclesPerMeter;
    public float BobVertical => bobVertical;
    public float BobHorizontal => bobHorizontal;
    public float BobRollDegrees => bobRollDegrees;
    public float BobBlendSpeed => bobBlendSpeed;
    public float BumpStiffness => bumpStiffness;
    public float BumpDamping => bumpDamping;
    public float StumpBumpImpulse => stumpBumpImpulse;
    public float LandingDipPerSpeed => landingDipPerSpeed;
    public float LandingDipMax => landingDipMax;
}
