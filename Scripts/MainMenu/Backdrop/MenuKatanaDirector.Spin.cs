/*
 * Carries out level spins around a fixed centre. PlanSpin picks the starting angle before the
 * approach, and CollectSpinHits lists the stalks once, when the stroke begins, each with the angle
 * the blade must sweep to reach it. TickSpin then derives the pose from the stroke's progress and
 * queues the strikes whose angle has been passed.
 */
using Lusoveld.Bamboo;

namespace Lusoveld.MainMenu.Backdrop;

public sealed partial class MenuKatanaDirector
{
    /// <summary>The share of a spin's radius at which the katana circles.</summary>
    private const float SpinHoldShare = 0.5f;

    private const float TwoPi = MathF.Tau;

    private readonly List<Hit> spinHits = [];

    private float spinStartAngle;
    private int spinHitIndex;

    private float SpinSign => stroke.Rotations < 0f ? -1f : 1f;

    private float SpinHoldRadius => stroke.Reach * SpinHoldShare;

    private static Vector3 GetRadial(float angle) => new(MathF.Sin(angle), 0f, MathF.Cos(angle));

    /// <summary>
    /// The derivative of GetRadial, turned around for a negative spin: at angle 0 with sign 1 it
    /// points along +x.
    /// </summary>
    private static Vector3 GetTangent(float angle, float sign) => new(MathF.Cos(angle) * sign, 0f, -MathF.Sin(angle) * sign);

    /// <summary>The spin begins on the side that the katana comes from.</summary>
    private void PlanSpin()
    {
        var offset = (position - stroke.Start).Flat;
        spinStartAngle = offset.LengthSquared() > Negligible ? MathF.Atan2(offset.X, offset.Z) : 0f;
        entryPoint = stroke.Start + GetRadial(spinStartAngle) * SpinHoldRadius;
        entryRotation = Quaternion.LookRotation(GetRadial(spinStartAngle));
    }

    private void CollectSpinHits()
    {
        spinHits.Clear();
        spinHitIndex = 0;
        fieldManager.QueryCircle(stroke.Start, stroke.Reach, stalkBuffer, EStalkQuery.Standing);
        foreach (var handle in stalkBuffer)
        {
            var stalk = fieldManager.Field!.GetStalk(handle);
            var offset = stalk.Position - stroke.Start;
            // A centre 0.9 m above the stalk's foot gives an offset of -0.9 and so a cut at 0.9 m.
            // Lower centres are raised to the least cut height.
            var height = MathF.Max(settings.MinCutHeight, -offset.Y);
            if (fieldManager.IsRegrowing(handle) || height > GetHighestCut(stalk)) continue;

            var angle = MathF.Atan2(offset.X, offset.Z);
            var strike = MakeStrike(stalk.Position + stalk.Lean.AtHeight(1f) * height, Vector3.Up, GetTangent(angle, SpinSign));
            // Wrapping gives the sweep from the start in the spin's own direction. For a start at
            // 0 and a stalk at -90 degrees, that is 270 degrees with sign 1 and 90 with sign -1.
            spinHits.Add(new Hit(Scalar.Wrap(SpinSign * (angle - spinStartAngle), TwoPi), strike with { Stalk = handle }));
        }

        Sort(spinHits);
    }

    private void TickSpin()
    {
        var wholeTurn = MathF.Abs(stroke.Rotations) * TwoPi;
        var swept = wholeTurn * strokeProgress;
        var angle = spinStartAngle + SpinSign * swept;
        var radial = GetRadial(angle);
        position = stroke.Start + radial * SpinHoldRadius;
        rotation = Quaternion.LookRotation(radial);
        // Arc length over time: a reach of 3 m, two turns and 0.7 s give 1.5 * 4π / 0.7, about 27
        // m/s. BeginRoam limits what is kept of it.
        velocity = GetTangent(angle, SpinSign) * (SpinHoldRadius * wholeTurn / StrokeDuration);

        while (spinHitIndex < spinHits.Count && swept >= spinHits[spinHitIndex].Order) cutter.Enqueue(pass, spinHits[spinHitIndex++].Strike);

        AddTrailSample(stroke.Start + radial * (stroke.Reach * (1f - settings.TrailWidth)), stroke.Start + radial * stroke.Reach);
    }
}
