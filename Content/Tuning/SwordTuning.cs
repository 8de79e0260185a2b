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
                gripEuler = new Vector3(0f, 0f, -12f),
                swingSound = CutSounds.Swing,
            },
            new("Left to right", ESwingDirection.LeftToRight, planeRoll: -6f, weight: 1f, windupDuration: 0.07f)
            {
                gripEuler = new Vector3(0f, 0f, 172f),
                swingSound = CutSounds.SwingBack,
            },
            new("Overhead diagonal", ESwingDirection.RightToLeft, planeRoll: 48f, weight: 1.6f, windupDuration: 0.13f)
            {
                gripEuler = new Vector3(0f, 0f, -12f),
                swingSound = CutSounds.SwingHeavy,
            },
        ],
        restPosition = new Vector3(0.27f, -0.265f, 0.5f),
        restEuler = new Vector3(-47f, -12f, 32f),
        windUpFromCurrentPose = true,
        slashDepth = 1.15f,
        hiltDistance = 0.42f,
        hiltDrop = 0.17f,
        handArcShare = 0.7f,
        hiltTrail = -6f,
        trailWidth = 0.5f,
        trailWidthPerCut = 0.04f,
        trailBrightnessPerCut = 0.12f,
        trailLifetime = 0.13f,
        trailCutFlash = 0.8f,
        flourishSound = CutSounds.Flourish,
    };

    public static FlowSettings Flow() => new() { Name = "Flow", motesRate = 34f };
}
