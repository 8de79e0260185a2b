/*
 * Turns the outcome of a strike into effects. A cut, a snap, a recut and a knock each have a
 * method that mixes chips, leaves, dust, sound, wobble, hit stop and camera trauma from the
 * settings and the pass's scales. Hit stops go through PlayCutHitStop, where the pass grants time
 * under a limit, so a sweep through many stalks can't simply add them up. Managers for pieces,
 * effects, camera, time and sound may be absent, in which case their share is skipped and the rest
 * still plays.
 */
using Lusoveld.Bamboo;
using Lusoveld.Audio;
using Lusoveld.Feel;

namespace Lusoveld.Katana;

// What a strike looks, sounds and feels like.
public sealed partial class BladeCutter
{
    /// <summary>Shares of a stalk's height from which leaves burst, and from which they flutter down.</summary>
    private const float LeafBurstHeight = 0.7f, LeafFallHeight = 0.85f;

    /// <summary>Metres above a cut in a leafy stem at which its leaves start to flutter.</summary>
    private const float FlutterLift = 0.2f;

    private void PlayCutFeedback(CutPass pass, in CutStrike strike, in BakedStalk stalk, Vector3 cutPoint, Vector4 previousPlane)
    {
        int step = pass.FeedbackStep;
        // Tried before the wobble, since whether a piece came of it decides if the jolt happens
        // now.
        bool hasPiece = TrySpawnPiece(pass, strike, previousPlane);
        Forest.HighlightStalk(strike.Stalk, pass.HighlightDuration, false);

        // A piece that stands frozen for a beat jolts its stump when it is let go.
        if (!(hasPiece && cutPieceManager is { HasStillBeat: true }))
        {
            Forest.AddWobbleAround(stalk.Position, cutFeelSettings.NeighborWobbleRadius, cutFeelSettings.NeighborWobble);
            WobbleStump(strike);
        }

        PlayImpact(pass, hitStopScale: 1f, traumaScale: 1f);

        bool isWalkable = Field.IsWalkable(strike.Stalk);
        EmitChips(cutPoint, strike.Direction, cutFeelSettings.SplintersPerCut);
        EmitCutLeaves(strike, stalk, cutPoint);
        if (isWalkable)
            EmitStumpDust(cutPoint);

        float volume = cutFeelSettings.GetAgeVolume(stalk.Age) * pass.VolumeScale;
        float pitch = cutFeelSettings.GetAgePitch(stalk.Age);
        PlaySound(cutFeelSettings.CutSound, cutPoint, step, volume, pitch);
        PlaySound(pass.HitSound, cutPoint, step, volume, pitch);
        // Step 0 keeps this layer out of the sequence that the cut and hit sounds follow through
        // the pass.
        if (isWalkable)
            PlaySound(cutFeelSettings.WalkableStumpSound, cutPoint, 0, volume, pitch);
    }

    /// <summary>Snaps come by the dozen, so each one of a sweep is felt less than the one before.</summary>
    private void PlaySnapFeedback(CutPass pass, in CutStrike strike, in BakedStalk stalk, StalkSnapSettings snap, Vector3 cutPoint)
    {
        int step = pass.FeedbackStep;
        // Once this is zero or less, the snap loses its hit stop, trauma, hit sound and walkable
        // stump sound. Chips, leaves, neighbour wobble and the snap sound itself remain.
        float scale = snap.GetFeedbackScale(step);
        Forest.AddWobbleAround(stalk.Position, cutFeelSettings.NeighborWobbleRadius, snap.neighborWobbleScale * cutFeelSettings.NeighborWobble);
        if (strike.IsStump)
            WobbleStump(strike);
        if (scale > 0f)
            PlayImpact(pass, scale * snap.hitStopScale, scale * snap.traumaScale);

        bool isWalkable = Field.IsWalkable(strike.Stalk);
        EmitChips(cutPoint, strike.Direction, snap.chipsPerSnap);
        EmitStemLeaves(strike, snap, cutPoint);
        if (isWalkable)
            EmitStumpDust(cutPoint);

        // The floor applies to the age volume before the pass scales it: a floor of 0.4 with a
        // pass scale of 0.5 still plays at 0.2.
        float volume = pass.VolumeScale * MathF.Max(snap.minimumContactVolume, cutFeelSettings.GetAgeVolume(stalk.Age));
        float pitch = cutFeelSettings.GetAgePitch(stalk.Age);
        PlaySound(snap.snapSound, cutPoint, step, volume, pitch);
        if (scale <= 0f)
            return;

        // Fades with the sweep through scale, unlike the snap sound above, which keeps its volume.
        PlaySound(pass.HitSound, cutPoint, step, volume * scale, pitch);
        if (isWalkable)
            PlaySound(cutFeelSettings.WalkableStumpSound, cutPoint, 0, volume, pitch);
    }

    /// <summary>
    /// Uses fixed amounts that ignore the pass's weight and the stalk's age, and picks its sound
    /// step from the number of cuts. No piece, wobble or leaves come of it.
    /// </summary>
    private void PlayRecutFeedback(CutPass pass, in CutStrike strike)
    {
        PlayCutHitStop(pass, hitStopSettings.RecutDuration * pass.HitStopScale);
        cameraModule?.AddHitTrauma(pass.TraumaScale * cutFeelSettings.TraumaPerRecut);
        EmitChips(strike.Point, strike.Direction, cutFeelSettings.SplintersPerRecut);
        PlaySound(cutFeelSettings.RecutSound, strike.Point, pass.Cuts, pass.VolumeScale, 1f);
    }

    /// <summary>
    /// A knock gives no hit stop and no trauma. Its chips take the stalk's own colour, where the
    /// other strikes use the chip colour of the settings.
    /// </summary>
    private void PlayKnockFeedback(CutPass pass, in CutStrike strike, StalkSnapSettings snap)
    {
        vfxManager?.Emit(EVfx.CutSplinters, strike.Point, strike.Direction, Forest.GetStalkColor(strike.Stalk), snap.chipsPerKnock);
        PlaySound(snap.knockSound, strike.Point, pass.FeedbackStep, pass.VolumeScale, 1f);
    }

    /// <summary>
    /// False means that no piece exists, be it for want of a manager or because the spawn failed.
    /// The previous plane and the walkable flag matter just for a stump that is cut again.
    /// </summary>
    private bool TrySpawnPiece(CutPass pass, in CutStrike strike, Vector4 previousPlane)
    {
        if (cutPieceManager is null)
            return false;

        return strike.IsStump
            ? cutPieceManager.TrySpawnStumpPiece(
                strike.Stalk, previousPlane, strike.WasWalkableStump, strike.Direction, pass.Id, strike.ReleaseVelocity, pass.HighlightDuration)
            : cutPieceManager.TrySpawnStalkPiece(strike.Stalk, strike.Direction, pass.Id, strike.ReleaseVelocity, pass.HighlightDuration);
    }

    /// <summary>
    /// The height is dropped before normalising, so a steep strike pushes as hard as a level one:
    /// (3, 5, 4) becomes (0.6, 0.8) before scaling.
    /// </summary>
    private void WobbleStump(in CutStrike strike) =>
        Forest.AddWobble(strike.Stalk, strike.Direction.XZ.Normalized * cutFeelSettings.StumpWobble);

    /// <summary>The hit stop and the camera trauma of a cut or a snap.</summary>
    private void PlayImpact(CutPass pass, float hitStopScale, float traumaScale)
    {
        // The factors multiply, so any one at zero cancels the stop: 0.05 s at weight 0.5 and a
        // snap scale of 0.4 asks for 0.01 s.
        PlayCutHitStop(pass, hitStopSettings.GetCutDuration(pass.FeedbackStep) * pass.Weight * pass.HitStopScale * hitStopScale);
        cameraModule?.AddHitTrauma(cutFeelSettings.TraumaPerCut * pass.Weight * pass.TraumaScale * traumaScale);
    }

    private void PlayCutHitStop(CutPass pass, float duration)
    {
        if (timeManager is null)
            return;

        // The pass may grant less than was asked, down to nothing, in which case time isn't
        // touched.
        float granted = pass.TakeHitStop(duration, hitStopSettings.MaxPassDuration);
        if (granted > 0f)
            timeManager.PlayHitStop(granted, hitStopSettings.CutBladeTimeScale, hitStopSettings.CutWorldTimeScale);
    }

    private void EmitChips(Vector3 point, Vector3 direction, int count) =>
        vfxManager?.Emit(EVfx.CutSplinters, point, direction, cutFeelSettings.CutChipColor, count);

    private void EmitStumpDust(Vector3 point) =>
        vfxManager?.Emit(EVfx.StumpDust, point, Vector3.Up, cutFeelSettings.WalkableStumpDustColor, cutFeelSettings.WalkableStumpDust);

    /// <summary>Leaves come from the cut on a plant that is leafy all the way up, and from the crown on bamboo.</summary>
    private void EmitCutLeaves(in CutStrike strike, in BakedStalk stalk, Vector3 cutPoint)
    {
        // Missing field data fails this test too, and the plant is then treated as one with a
        // crown.
        if (Forest.FieldData?.Settings is { leavesAlongStem: true })
        {
            // Without snap settings there are no burst and flutter values, so a plain burst falls
            // from the cut instead.
            if (snapSettings is not null)
                EmitStemLeaves(strike, snapSettings, cutPoint);
            else
                EmitLeaves(EVfx.CutLeaves, strike.Stalk, cutPoint, Vector3.Down, cutFeelSettings.LeavesPerCut);
        }
        else if (!strike.IsStump)
        {
            // Reached when the strike isn't on a stump, which has no crown left to shed. A stalk
            // of 10 m bursts at 7 m and sheds from 8.5 m; the age settings must be present here.
            Vector3 rise = Vector3.Up * ageSettings!.GetHeight(stalk.Age);
            EmitLeaves(EVfx.CutLeaves, strike.Stalk, stalk.Position + rise * LeafBurstHeight, strike.Direction, cutFeelSettings.LeavesPerCut);
            EmitLeaves(EVfx.LeafFall, strike.Stalk, stalk.Position + rise * LeafFallHeight, Vector3.Down, cutFeelSettings.LeafFallPerCut);
        }
    }

    private void EmitStemLeaves(in CutStrike strike, StalkSnapSettings snap, Vector3 cutPoint)
    {
        // Normalised before the lift is added, so the angle doesn't depend on the length of the
        // strike's vector: a lift of 0.5 on a level strike points about 27 degrees upwards.
        EmitLeaves(EVfx.CutLeaves, strike.Stalk, cutPoint, strike.Direction.Normalized + Vector3.Up * snap.leafBurstLift, snap.leavesPerSnap);
        EmitLeaves(EVfx.LeafFall, strike.Stalk, cutPoint + Vector3.Up * FlutterLift, Vector3.Up, snap.flutterPerSnap);
    }

    /// <summary>
    /// Leaves come after LeafDelay, in contrast to chips and dust, which are emitted without one.
    /// </summary>
    private void EmitLeaves(EVfx effect, StalkHandle stalk, Vector3 point, Vector3 direction, int count) =>
        vfxManager?.EmitAfter(effect, point, direction, Forest.GetStalkColor(stalk), count, cutFeelSettings.LeafDelay);

    private void PlaySound(AudioEventPreset? preset, Vector3 position, int sequenceStep, float volumeScale, float pitchScale)
    {
        // The run may put a katana's own sound in place of the preset; without a run, or without
        // such a sound, the preset itself plays.
        if (preset is not null)
            AudioManager.Instance?.PlayEvent(runManager?.GetKatanaSound(preset) ?? preset, position, sequenceStep, volumeScale, pitchScale);
    }
}
