/*
 * Answers with fixed values: the properties have no fields behind them, so instances cannot
 * differ.
 */
namespace Lusoveld.Abilities;

// TODO: fill in.
public sealed class DashSettings : Asset
{
    public LayerMask PassThroughMask => LayerMask.Of(0, 10);

    public float StepUp => 0.4f;

    public float SnapDown => 0.35f;

    public float MaxSlope => 50f;

    public float PassWobble => 0.6f;
}
