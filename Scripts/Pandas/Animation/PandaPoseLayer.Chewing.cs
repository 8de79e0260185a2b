/*
 * Turns the Gnaw and Eat channel weights into a repeating bite of head, body, cheeks and front
 * paws. EvaluateChewing advances bitePhase each frame, and a crossing of a whole number calls
 * Bite, which raises OnBite and flips the side that the head tilts to. The gnaw setters only store
 * values, which the next evaluation reads. AddDeepestGnawBite goes through the same AddChew, so
 * its fixed pose follows any change to the animated bite.
 */
namespace Lusoveld.Pandas.Animation;

public sealed partial class PandaPoseLayer
{
    private const float BiteEarKickShare = 0.5f;
    private const float GnawPawAimShare = 0.5f;

    /// <summary>One bite to each whole number.</summary>
    private float bitePhase;
    private int biteCount;
    private bool hasGnawTarget;
    private Vector3 gnawTarget;
    private float gnawProgress;
    private SpringFloat gnawYaw;

    public void SetGnawTarget(Vector3 worldPoint) => (hasGnawTarget, gnawTarget) = (true, worldPoint);

    public void ClearGnawTarget() => hasGnawTarget = false;

    public void SetGnawProgress(float progress) => gnawProgress = Scalar.Clamp01(progress);

    private void EvaluateChewing(PandaRigPose rig, float deltaTime)
    {
        // Stepped before the early return, so the aim eases back to 0 even after chewing has faded
        // out.
        gnawYaw.Step(GetGnawAim(), settings.LookFrequency, 1f, deltaTime);
        var (gnawing, eating) = (GetWeight(EChannel.Gnaw), GetWeight(EChannel.Eat));
        var chewing = MathF.Max(gnawing, eating);
        if (chewing < MinWeight)
        {
            bitePhase = 0f;
            return;
        }

        var lastBite = (int)bitePhase;
        // Only gnawing speeds up with progress: at progress 1 and full gnaw weight the rate is
        // BiteRate times GnawRateBoost, while eating alone keeps plain BiteRate.
        bitePhase += deltaTime * settings.BiteRate * Scalar.Lerp(1f, settings.GnawRateBoost, gnawProgress * gnawing);
        // The phase also runs below half weight, but no bite counts there. A long frame that
        // crosses two whole numbers still makes one bite.
        if (chewing > 0.5f && (int)bitePhase != lastBite) Bite();

        // Zero at a whole phase and 1 halfway, so the tilt changes side in Bite while the head is
        // out of the bite and nothing jumps. Squared below, a quarter phase gives half depth.
        var jaw = MathF.Sin(MathF.PI * Scalar.Fraction(bitePhase));
        var tilt = biteCount % 2 == 0 ? settings.BiteHeadTilt : -settings.BiteHeadTilt;
        AddChew(rig, settings, chewing * jaw * jaw, gnawYaw.Value * gnawing, tilt, eating);
    }

    /// <summary>Gnawing, at the deepest point of a bite: where the muzzle meets the bark.</summary>
    public static void AddDeepestGnawBite(PandaRigPose rig, PandaAnimationSettings settings)
    {
        rig.AddPose(settings.GnawPose, 1f);
        AddChew(rig, settings, bite: 1f, aim: 0f, settings.BiteHeadTilt, eating: 0f);
    }

    /// <param name="bite">How far into a bite the head is, from 0 to 1.</param>
    /// <param name="aim">Degrees that the head turns toward the stalk.</param>
    private static void AddChew(PandaRigPose rig, PandaAnimationSettings settings, float bite, float aim, float tilt, float eating)
    {
        rig.AddRotation(EPandaPart.Head, y: aim, z: bite * tilt);
        rig.AddPosition(EPandaPart.Head, z: bite * settings.BitePeck);
        rig.AddScale(EPandaPart.Head, x: eating * bite * settings.CheekPuff);
        rig.AddRotation(EPandaPart.Body, x: bite * settings.BiteBodyRock);
        // The z signs are opposite so that the paws close on each other, while the shared y turns
        // both toward the stalk.
        rig.AddRotation(EPandaPart.LegFrontRight, y: aim * GnawPawAimShare, z: -bite * settings.PawSqueeze);
        rig.AddRotation(EPandaPart.LegFrontLeft, y: aim * GnawPawAimShare, z: bite * settings.PawSqueeze);
    }

    private float GetGnawAim()
    {
        // Tests the target rather than the weight, so the head starts to turn back as soon as the
        // gnaw pose is left.
        if (!hasGnawTarget || !IsTargeted(EChannel.Gnaw)) return 0f;

        var stalk = context.Actor.InverseTransformPoint(gnawTarget);
        // Zero is straight ahead along local Z; a stalk at X 1, Z 1 gives 45 degrees before the
        // clamp.
        return Scalar.Clamp(MathF.Atan2(stalk.X, stalk.Z) * Scalar.RadToDeg, -settings.GnawAimMaxYaw, settings.GnawAimMaxYaw);
    }

    private void Bite()
    {
        biteCount++;
        OnBite?.Invoke();
        if (biteCount % 2 == 0) secondary.KickEars(settings.EarFlickImpulse * BiteEarKickShare);
    }
}
