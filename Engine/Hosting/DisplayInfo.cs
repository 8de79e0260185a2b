namespace Lusoveld.Engine.Hosting;

/// <summary>What a phone or tablet knows about its screen. A desktop leaves all of it at zero.</summary>
/// <param name="SafeArea">The pixels that no notch or system bar covers; empty for the whole screen.</param>
/// <param name="Dpi">The density that the system lays its own controls out for.</param>
/// <param name="QuarterTurns">How far the picture is turned from the device's natural orientation.</param>
public readonly record struct DisplayInfo(Rect SafeArea, float Dpi = 0f, int QuarterTurns = 0);
