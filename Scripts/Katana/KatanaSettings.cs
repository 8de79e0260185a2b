namespace Lusoveld.Katana;

/// <summary>The sword before upgrades: its reach, its arc, what one swing can cut, and the geometry of the sweep.</summary>
public sealed class KatanaSettings : Asset
{
    internal float reach = 2.2f;

    /// <summary>Degrees a swing sweeps.</summary>
    internal float arcWidth = 100f;

    internal float swingSpeed = 1f;

    /// <summary>What one swing can spend on stalks, whose cost rises with their age.</summary>
    internal float cutBudget = 6f;

    /// <summary>Degrees the sweep plane is pitched from the view.</summary>
    internal float planePitch = 12f;

    internal float minCutHeight = 0.1f;

    /// <summary>A sweep up to this far below <see cref="minCutHeight"/> still cuts, at that height.</summary>
    internal float groundTolerance = 0.25f;

    /// <summary>Steeper sweep planes are turned back to this many degrees from level.</summary>
    internal float maxPlaneTilt = 70f;

    internal float recutCost = 0.5f;

    /// <summary>Extra reach for falling pieces and flopped tops.</summary>
    internal float pieceReachBonus = 0.5f;

    /// <summary>Layers whose objects block the blade.</summary>
    internal LayerMask propMask;

    internal float propProbeDegrees = 2f;

    /// <summary>Cuts, trims, recuts and knocks resolved in one frame; the rest wait for the next.</summary>
    internal int maxCutsPerFrame = 8;

    public float Reach => reach;
    public float ArcWidth => arcWidth;
    public float SwingSpeed => swingSpeed;
    public float CutBudget => cutBudget;
    public float PlanePitch => planePitch;
    public float MinCutHeight => minCutHeight;
    public float GroundTolerance => groundTolerance;
    public float MaxPlaneTilt => maxPlaneTilt;
    public float RecutCost => recutCost;
    public float PieceReachBonus => pieceReachBonus;
    public LayerMask PropMask => propMask;
    public float PropProbeDegrees => propProbeDegrees;
    public int MaxCutsPerFrame => maxCutsPerFrame;
}
