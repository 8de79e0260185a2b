namespace Lusoveld.Capture;

/// <summary>One frame's steering of the free camera.</summary>
/// <param name="Move">Right, the world's up, and forward; each from -1 to 1.</param>
/// <param name="Look">x turns right and y lifts the view.</param>
/// <param name="Roll">1 rolls right.</param>
/// <param name="SpeedSteps">Positive is faster.</param>
/// <param name="FovSteps">Positive zooms in.</param>
/// <param name="IsBoosting">Flies faster for this frame.</param>
/// <param name="IsRollReset">Levels the horizon.</param>
public readonly record struct FreeCameraInput(
    Vector3 Move = default, Vector2 Look = default, float Roll = 0f, int SpeedSteps = 0, int FovSteps = 0,
    bool IsBoosting = false, bool IsRollReset = false);
