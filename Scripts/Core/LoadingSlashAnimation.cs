/*
 * Animates one image through a repeating cycle of draw, hold, vanish and pause on unscaled time.
 * OnFrame advances the time and UpdateStroke derives the whole look from it and isReversed, so
 * enabling the component restarts the cycle cleanly.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.Core;

/// <summary>A stroke that is drawn, held and wiped away in the direction it was drawn, again and again.</summary>
public sealed class LoadingSlashAnimation : Component
{
    internal Image slash = null!;
    internal float drawDuration = 0.22f;
    internal float holdDuration = 0.08f;
    internal float vanishDuration = 0.35f;
    internal float pauseDuration = 0.45f;
    internal Curve drawEase = Curve.EaseInOut(0f, 0f, 1f, 1f);
    internal Curve vanishEase = Curve.EaseInOut(0f, 0f, 1f, 1f);
    internal bool alternatesDirection = true;

    private float time;
    private bool isReversed;

    protected override void OnCreate() => slash.Fill = ImageFill.FromLeft;

    protected override void OnEnable()
    {
        time = 0f;
        isReversed = false;
        UpdateStroke();
    }

    protected override void OnFrame()
    {
        var cycle = drawDuration + holdDuration + vanishDuration + pauseDuration;
        if (cycle <= 0f)
        {
            return;
        }

        time += Clock.UnscaledDeltaTime;
        if (time >= cycle)
        {
            // Carries the overshoot over: with the default cycle of 1.1 s, a time of 1.13 becomes
            // 0.03.
            time %= cycle;
            isReversed ^= alternatesDirection;
        }

        UpdateStroke();
    }

    private void UpdateStroke()
    {
        // Negative until the hold ends, then the seconds since the wipe began.
        var vanishing = time - drawDuration - holdDuration;
        // The anchored side swaps when the wipe begins. A stroke drawn from the left is then
        // anchored right, so its left end disappears first.
        slash.Fill = isReversed == vanishing >= 0f ? ImageFill.FromLeft : ImageFill.FromRight;
        slash.FillAmount =
            time < drawDuration ? drawEase.Evaluate(time / drawDuration)
            : vanishing < 0f ? 1f
            : vanishing < vanishDuration ? 1f - vanishEase.Evaluate(vanishing / vanishDuration)
            : 0f;
    }
}
