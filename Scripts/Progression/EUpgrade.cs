namespace Lusoveld.Progression;

/// <summary>What the upgrade station sells. Saved by name; the values index arrays, so they run without gaps.</summary>
public enum EUpgrade
{
    Sharpness,
    ArcWidth,
    SwingSpeed,
    Reach,
    CarryCapacity,

    /// <summary>Lets the harvest wind take the pandas' bundles too.</summary>
    FocusDuration,
    FocusFillRate,

    /// <summary>The number of harvest charges that can be held.</summary>
    FrenzyChance,
    TornadoRadius,
    TornadoRotations,
    TornadoCooldown,
    ThrowRange,
    ThrowSpeed,
    ThrowCooldown,
    PandaSpeed,
    PandaCarryCapacity,
    ThrowDiscSize,
    TornadoPower,
    MovementSpeed,
    HoldToSlice,
    DashDistance,
    DashCooldown,
    SureFooting,
    AncientSpiritPower,
    AncientSpiritRange,
    AncientSpiritThreshold,
}
