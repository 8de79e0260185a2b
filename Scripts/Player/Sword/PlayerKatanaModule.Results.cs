/*
 * Turns each resolved strike of a swing into camera kicks, sounds, effects and events.
 * SwingPass_OnStrikeResolved branches on the result: cuts, trims, recuts and knocks are reported
 * to listeners, while an unaffordable stalk or a prop goes through StopBlade or BlockBlade, which
 * both halt the swing first. The contact flag is reset by BeginSwing, and the stop timer restarted
 * here drives the shudder of the blade's pose.
 */
using Lusoveld.Bamboo;
using Lusoveld.Feel;
using Lusoveld.Katana;

namespace Lusoveld.Player;

// The player's side of a strike's outcome. Results arrive whenever anyone works through the shared cutter's queue.
public sealed partial class PlayerKatanaModule
{
    /// <summary>
    /// Limits the contact kick to one per swing, however many stalks are cut.
    /// </summary>
    private bool hasContactKick;
    private bool hasSplintersOnProp;

    /// <summary>A standing stalk was cut; carries the swing's cuts, this one included.</summary>
    public event Action<StalkHandle, int>? OnStalkCut;

    /// <summary>Any cut, trim, recut or knock: its result, the age, whether it was a walkable stump, whether a plant that snaps.</summary>
    public event Action<ECutResult, float, bool, bool>? OnSwingSliced;

    /// <summary>The blade lodged in a stalk that the swing could not afford.</summary>
    public event Action<StalkHandle>? OnBladeStopped;

    /// <summary>The blade rang off a prop.</summary>
    public event Action? OnBladeBlocked;

    /// <summary>The age of what a strike met; 0 for a piece that is gone.</summary>
    public float GetSliceAge(in CutStrike strike, ECutResult result)
    {
        // A recut meets a loose piece, so its age comes from the piece and not from the stalk.
        if (result == ECutResult.Recut)
            return strike.Piece.Exists() ? strike.Piece.Age : 0f;

        return fieldManager?.Field?.GetStalk(strike.Stalk).Age ?? 0f;
    }

    private void SwingPass_OnStrikeResolved(CutStrike strike, ECutResult result)
    {
        // A knock gives no contact kick, and the two results that stop the blade get their own
        // kick from HaltSwing.
        if (result is ECutResult.Cut or ECutResult.Trimmed or ECutResult.Recut)
            KickOnFirstContact(strike.Direction);

        switch (result)
        {
            case ECutResult.Cut:
                bladeTrail?.AddFlash(swingSettings.TrailCutFlash);
                OnStalkCut?.Invoke(strike.Stalk, swingPass.Cuts);
                OnSwingSliced?.Invoke(result, GetSliceAge(strike, result), false, strike.IsSnapPlant);
                break;
            case ECutResult.Trimmed:
                bladeTrail?.AddFlash(swingSettings.TrailCutFlash);
                OnSwingSliced?.Invoke(result, GetSliceAge(strike, result), strike.WasWalkableStump, strike.IsSnapPlant);
                break;
            case ECutResult.Recut or ECutResult.Knocked:
                // Here the last argument is true for a knock and false for a recut, whatever the
                // strike's own snap flag says.
                OnSwingSliced?.Invoke(result, GetSliceAge(strike, result), false, result == ECutResult.Knocked);
                break;
            case ECutResult.Unaffordable:
                StopBlade(strike.Stalk, strike.Point, strike.Direction);
                break;
            case ECutResult.Blocked:
                BlockBlade(strike.Point, strike.Direction);
                break;
        }
    }

    private void KickOnFirstContact(Vector3 direction)
    {
        if (hasContactKick)
            return;

        hasContactKick = true;
        // In the aim's space X and Y give the blade's motion across the view; motion along the
        // view adds nothing to the swing-dependent part.
        Vector3 onScreen = aim.InverseTransformDirection(direction.Normalized);
        Vector2 kick = cutFeelSettings.ContactKick * swingPass.Weight;
        // With local motion (1, 0) the kick is (X, Y); with (0, -1) it is (X + Y, 0).
        cameraModule?.AddHitKick(kick.X - onScreen.Y * kick.Y, kick.Y * onScreen.X);
        cameraModule?.AddHitRollKick(cutFeelSettings.ContactRoll * swingPass.Weight * swing.Definition.DirectionSign);
    }

    private void StopBlade(StalkHandle stalk, Vector3 point, Vector3 direction)
    {
        // Halting comes before the event, so listeners find the swing already stopped. Sweep also
        // checks for the Stopped phase after the queue is processed, and then skips pickups, water
        // and ground.
        HaltSwing();
        float age = fieldManager!.Field!.GetStalk(stalk).Age;
        fieldManager.AddWobble(stalk, direction.XZ.Normalized * cutFeelSettings.BladeStopWobble);
        // The negated direction throws the splinters back against the blade's travel.
        vfxManager?.Emit(EVfx.BladeStop, point, -direction, Color.White, cutFeelSettings.BladeStopSplinters);
        PlaySound(cutFeelSettings.BladeStopSound, point, volumeScale: cutFeelSettings.GetAgeVolume(age), pitchScale: cutFeelSettings.GetAgePitch(age));
        OnBladeStopped?.Invoke(stalk);
    }

    private void BlockBlade(Vector3 point, Vector3 direction)
    {
        HaltSwing();
        if (hasSplintersOnProp)
            vfxManager?.Emit(EVfx.BladeStop, point, -direction, Color.White, cutFeelSettings.BladeStopSplinters);
        else
            vfxManager?.Emit(EVfx.Sparks, point, -direction, cutFeelSettings.PropStopSparkColor, cutFeelSettings.PropStopSparks);
        PlaySound(cutFeelSettings.PropStopSound, point);
        OnBladeBlocked?.Invoke();
    }

    private void HaltSwing()
    {
        swingPass.Halt();
        swing.StopBlade();
        // Restarts the lodge shudder, whose fade and phase are both measured from this moment.
        bladeStopElapsed = 0f;
        timeManager?.PlayHitStop(hitStopSettings.BladeStopDuration, hitStopSettings.BladeStopBladeTimeScale, hitStopSettings.BladeStopWorldTimeScale);
        cameraModule?.AddHitTrauma(cutFeelSettings.BladeStopTrauma);
        // The second component opposes the kick that BeginSwing gave: for a Y of 2, a swing to the
        // right gets -2 and one to the left +2.
        cameraModule?.AddHitKick(cutFeelSettings.BladeStopKick.X, -cutFeelSettings.BladeStopKick.Y * swing.Definition.DirectionSign);
    }
}
