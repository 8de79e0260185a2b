/*
 * Hands the shaders the time, the settings and the current sway, wind boost, flash and growth
 * values as global properties. Render calls SetGlobals for each view before it draws any chunk, so
 * a changed value shows from the next Render without touching the stalks' own records. SetGlobals
 * passes the bend values on to SetBendGlobals, and the flop values to SetFlopGlobals if there are
 * snap settings.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Bamboo;

public sealed partial class BambooFieldRenderer
{
    /// <summary>
    /// The shaders find each value by this name, so a rename here has to be made there too. The
    /// same goes for the order of the parts within a vector.
    /// </summary>
    private static readonly ShaderProperty TimeId = "_BambooTime";
    private static readonly ShaderProperty WindId = "_BambooWind";
    private static readonly ShaderProperty WindGustId = "_BambooWindGust";
    private static readonly ShaderProperty WobbleId = "_BambooWobble";
    private static readonly ShaderProperty StumpSinkId = "_BambooStumpSink";
    private static readonly ShaderProperty CutFlashDurationId = "_BambooCutFlashDuration";
    private static readonly ShaderProperty CutFlashHoldId = "_BambooCutFlashHold";
    private static readonly ShaderProperty ReferenceHeightId = "_BambooReferenceHeight";
    private static readonly ShaderProperty RootDepthId = "_BambooRootDepth";
    private static readonly ShaderProperty SwayId = "_BambooSway";
    private static readonly ShaderProperty SwayDirectionId = "_BambooSwayDirection";
    private static readonly ShaderProperty GrowId = "_BambooGrow";
    private static readonly ShaderProperty FlopId = "_BambooFlop";
    private static readonly ShaderProperty FlopFallId = "_BambooFlopFall";
    private static readonly ShaderProperty FlopLagId = "_BambooFlopLag";

    private void SetGlobals(float time)
    {
        var globals = Shader.Globals;
        globals.SetFloat(TimeId, time);
        globals.SetFloat(CutFlashDurationId, CutFlashDuration);
        globals.SetFloat(CutFlashHoldId, CutFlashHold);
        globals.SetFloat(ReferenceHeightId, settings.referenceHeight);
        globals.SetFloat(RootDepthId, settings.rootDepth);
        // IsStumpGone tests the same stumpSinkDelay, which keeps the drawn sinking and the game's
        // answer in step.
        globals.SetVector(StumpSinkId, new Vector4(settings.stumpSinkDelay, settings.stumpSinkDuration, 0f, 0f));
        globals.SetVector(GrowId, new Vector4(GrowDuration, GrowOvershoot, 0f, 0f));
        SetBendGlobals(globals);
        // Without snap settings the flop globals are left as they were.
        if (settings.snapSettings is { } snap)
            SetFlopGlobals(globals, snap);
    }

    private void SetBendGlobals(ShaderValues globals)
    {
        // Turns bend per metre into metres at the reference height: 0.02 × 8 m at a scale of 1
        // gives 0.16 m. The droop is scaled likewise, but the gust is not.
        var strength = WindBoost.StrengthScale * settings.windStrength * settings.referenceHeight;
        var gust = WindBoost.GustScale * settings.gustStrength;
        var droop = settings.tipDroop * settings.referenceHeight;
        globals.SetVector(WindId, new Vector4(settings.WindDirection, strength, settings.windFrequency));
        globals.SetVector(WindGustId, new Vector4(gust, settings.gustFrequency, settings.windSpatialFrequency, 0f));
        globals.SetVector(WobbleId, new Vector4(settings.wobbleDecay, settings.wobbleFrequency, droop, settings.tipDroopExponent));
        // An angular speed of 0 or less sends an amount of 0, whatever Sway.Amount says.
        globals.SetVector(SwayId, new Vector4(Sway.AngularSpeed > 0f ? Sway.Amount : 0f, Sway.AngularSpeed, Sway.Ripple, Sway.Side));
        globals.SetVector(SwayDirectionId, new Vector4(Sway.Direction, 0f, 0f));
    }

    private static void SetFlopGlobals(ShaderValues globals, StalkSnapSettings snap)
    {
        globals.SetVector(FlopId, new Vector4(snap.flopDamping, snap.flopFrequency, snap.tipCurl, 0f));
        // The kick speed is set in degrees and sent in radians, so 90 goes out as about 1.57.
        globals.SetVector(FlopFallId, new Vector4(snap.fallTime, snap.fallTimeJitter, snap.kickSpeed * Scalar.DegToRad, snap.fallEase));
        globals.SetFloat(FlopLagId, snap.tipLag);
    }
}
