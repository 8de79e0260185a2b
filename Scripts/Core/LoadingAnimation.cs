/*
 * Builds two ring sprites in code and turns them in opposite directions on unscaled time. OnCreate
 * prepares both rings through SetUpRing, which draws a white sprite and leaves the tint and the
 * arc to the image. OnFrame then changes just the two angles, kept in fields from frame to frame.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.Core;

/// <summary>Two arcs that spin against each other.</summary>
public sealed class LoadingAnimation : Component
{
    internal Image? outerRing;
    internal Image? innerRing;
    internal Color color = Color.White;
    internal float outerDiameter = 80f;
    internal float innerDiameter = 52f;
    internal float ringThickness = 5f;
    internal float outerArcFill = 0.75f;
    internal float innerArcFill = 0.6f;

    /// <summary>Degrees a second, clockwise.</summary>
    internal float outerSpeed = 220f;

    /// <summary>Degrees a second, counter-clockwise.</summary>
    internal float innerSpeed = 140f;

    private float outerAngle;
    private float innerAngle;

    protected override void OnCreate()
    {
        outerRing = SetUpRing(outerRing, "OuterRing", outerDiameter, outerArcFill);
        innerRing = SetUpRing(innerRing, "InnerRing", innerDiameter, innerArcFill);
    }

    protected override void OnFrame()
    {
        // The remainder keeps the angle within one turn, so it can't grow until float precision
        // suffers. A frame of 0.02 s at speed 220 takes off 4.4 degrees.
        outerAngle = (outerAngle - outerSpeed * Clock.UnscaledDeltaTime) % 360f;
        innerAngle = (innerAngle + innerSpeed * Clock.UnscaledDeltaTime) % 360f;
        outerRing?.Rect.Angle = outerAngle;
        innerRing?.Rect.Angle = innerAngle;
    }

    private static Sprite BuildRingSprite(int side, float thickness)
    {
        var centre = new Vector2((side - 1) / 2f);
        var radius = side / 2f - 0.5f;
        var pixels = new Color32[side * side];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Depth is the distance in pixels inward from the outer edge. With a thickness of 5,
            // alpha is full from depth 0 to 5 and reaches 0 at -1 and 6, which smooths both edges.
            var depth = radius - Vector2.Distance(new Vector2(i % side, i / side), centre);
            var alpha = MathF.Min(Scalar.Clamp01(depth + 1f), Scalar.Clamp01(thickness - depth + 1f));
            pixels[i] = new Color32(255, 255, 255, (byte)(alpha * 255f));
        }

        return new Sprite(side, side, pixels);
    }

    private Image SetUpRing(Image? ring, string name, float diameter, float arcFill)
    {
        // A ring that is already assigned is kept and restyled.
        ring ??= UiRect.Create(name, Node).Node.Add(new Image());
        ring.Sprite = BuildRingSprite(Scalar.RoundToInt(diameter), ringThickness);
        ring.Fill = ImageFill.Clockwise;
        ring.FillAmount = arcFill;
        ring.Color = color;
        ring.Rect.SizeDelta = new Vector2(diameter);
        return ring;
    }
}
