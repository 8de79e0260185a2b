using Lusoveld.Audio;

namespace Lusoveld.Katana;

/// <summary>One swing of the combo: its side, its tilt, its timing and how the blade is posed through it.</summary>
public sealed class SwingDefinition
{
    internal string label = "Swing";
    internal ESwingDirection direction = ESwingDirection.RightToLeft;

    /// <summary>Degrees the sweep plane is rolled about the view direction.</summary>
    internal float planeRoll;

    internal float windupDuration = 0.07f;
    internal float activeDuration = 0.13f;
    internal float recoveryDuration = 0.24f;

    /// <summary>Progress along the arc over the active phase.</summary>
    internal Curve sweepCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    internal Vector3 gripEuler;

    /// <summary>Degrees the blade is drawn back before it sweeps.</summary>
    internal float windupAngle = 18f;

    internal Curve windupPull = Curve.Linear(0f, 1f, 1f, 0f);

    /// <summary>Degrees the blade travels past the end of its arc.</summary>
    internal float followThroughAngle = 25f;

    internal Curve followThroughCurve = new((0f, 0f, 0f, 2f), (1f, 1f));
    internal Curve windupBlend = Curve.EaseInOut(0f, 0f, 1f, 1f);
    internal Curve recoveryBlend = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Scales the hit stop, the camera's kick and trauma, and the bend of the grass.</summary>
    internal float weight = 1f;

    /// <summary>This swing's own whoosh; without one the common whoosh plays.</summary>
    internal AudioEventPreset? swingSound;

    public SwingDefinition()
    {
    }

    public SwingDefinition(string label, ESwingDirection direction, float planeRoll, float weight, float windupDuration)
    {
        this.label = label;
        this.direction = direction;
        this.planeRoll = planeRoll;
        this.weight = weight;
        this.windupDuration = windupDuration;
    }

    public string Label => label;
    public ESwingDirection Direction => direction;
    public float PlaneRoll => planeRoll;
    public float WindupDuration => windupDuration;
    public float ActiveDuration => activeDuration;
    public float RecoveryDuration => recoveryDuration;
    public Curve SweepCurve => sweepCurve;
    public Vector3 GripEuler => gripEuler;
    public float WindupAngle => windupAngle;
    public Curve WindupPull => windupPull;
    public float FollowThroughAngle => followThroughAngle;
    public Curve FollowThroughCurve => followThroughCurve;
    public Curve WindupBlend => windupBlend;
    public Curve RecoveryBlend => recoveryBlend;
    public float Weight => weight;
    public AudioEventPreset? SwingSound => swingSound;

    /// <summary>+1 when the blade travels to the right, -1 when to the left.</summary>
    public float DirectionSign => direction == ESwingDirection.LeftToRight ? 1f : -1f;
}
