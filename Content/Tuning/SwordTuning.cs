using Lusoveld.Content.Models.Katanas;
using Lusoveld.Content.Sounds;
using Lusoveld.Katana;
using Lusoveld.Player;

namespace Lusoveld.Content.Tuning;

/// <summary>How the katana is held and swung. What is not named here keeps its default.</summary>
internal static class SwordTuning
{
    public static SwingSettings Swings() => new()
    {
        Name = "Swings",

        // The model cuts towards its left, so the wrist turns over for the back stroke. Each grip shows a little of the flat.
        swings =
        [
            new("Right to left", ESwingDirection.RightToLeft, planeRoll: 6f, weight: 1f, windupDuration: 0.07f)
            {
                gripEuler = new Vector3(0f, 0f, 20f),
                swingSound = CutSounds.Swing,
            },
            new("Left to right", ESwingDirection.LeftToRight, planeRoll: -6f, weight: 1f, windupDuration: 0.07f)
            {
                gripEuler = new Vector3(0f, 0f, 162f),
                swingSound = CutSounds.SwingBack,
            },
            new("Overhead diagonal", ESwingDirection.RightToLeft, planeRoll: 48f, weight: 1.6f, windupDuration: 0.13f)
            {
                gripEuler = new Vector3(0f, 0f, 20f),
                swingSound = CutSounds.SwingHeavy,
            },
        ],
        restPosition = new Vector3(0.33f, -0.245f, 0.54f),
        restEuler = new Vector3(-45f, -9f, 28f),
        windUpFromCurrentPose = true,

        // The hands stay low and near the middle while the point crosses the whole view, so the blade is never seen end on.
        slashDepth = 1.08f,
        hiltDistance = 0.55f,
        hiltDrop = 0.15f,
        handArcShare = 0.55f,
        hiltTrail = 8f,
        contactAlongBlade = KatanaModel.TipAt - 0.08f,
        trailWidth = 0.46f,
        trailWidthPerCut = 0.015f,
        trailBrightnessPerCut = 0.06f,
        trailLifetime = 0.15f,
        trailColor = new Color(0.95f, 1.05f, 1.1f, 0.68f),
        trailCutFlash = 0.4f,
        flourishCenterOffset = new Vector3(-0.22f, -0.03f, 0f),
        flourishSound = CutSounds.Flourish,
    };

    public static FlowSettings Flow() => new()
    {
        Name = "Flow",
        flowTrailLook = new TrailLook(new Color(1.5f, 0.95f, 0.32f), new Color(1.25f, 0.55f, 0.14f), 1.12f, 1.25f, Shimmer: 0.35f, Core: 0.12f),
        motesRate = 34f,
    };
}
