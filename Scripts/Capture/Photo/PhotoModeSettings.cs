using Lusoveld.Engine.Localization;

namespace Lusoveld.Capture;

/// <summary>Where the photo camera may go, how it focuses, and what its panel offers. Lengths are metres.</summary>
public sealed class PhotoModeSettings : Asset
{
    /// <summary>How far the camera may be from a cut stalk.</summary>
    internal float clearedReach = 3f;

    /// <summary>How far the camera may be from where the player stands.</summary>
    internal float playerReach = 4f;

    internal float maxHeightAboveGround = 4f;
    internal float canopyClearance = 0.3f;
    internal float groundClearance = 0.3f;
    internal float groundRayHeight = 60f;

    /// <summary>Degrees a second at full tilt.</summary>
    internal float gamepadLookSpeed = 110f;

    internal float gamepadDeadZone = 0.15f;
    internal float defaultFocusDistance = 6f;
    internal float defaultAperture = 2.8f;

    /// <summary>Millimetres.</summary>
    internal float focalLength = 50f;

    internal float autofocusRange = 80f;
    internal float autofocusSmoothTime = 0.15f;
    internal LayerMask autofocusMask = LayerMask.All;

    internal Filter[] filters = [];
    internal Guide[] guides = [];
    internal Letterbox[] letterboxes = [];
    internal TimeOption[] timeOptions = [default];
    internal float hiddenNoteDuration = 2.5f;
    internal float savedNoteDuration = 2f;

    public float ClearedReach => clearedReach;
    public float PlayerReach => playerReach;
    public float MaxHeightAboveGround => maxHeightAboveGround;
    public float CanopyClearance => canopyClearance;
    public float GroundClearance => groundClearance;
    public float GroundRayHeight => groundRayHeight;
    public float GamepadLookSpeed => gamepadLookSpeed;
    public float GamepadDeadZone => gamepadDeadZone;
    public float DefaultFocusDistance => defaultFocusDistance;
    public float DefaultAperture => defaultAperture;
    public float FocalLength => focalLength;
    public float AutofocusRange => autofocusRange;
    public float AutofocusSmoothTime => autofocusSmoothTime;
    public LayerMask AutofocusMask => autofocusMask;
    public IReadOnlyList<Filter> Filters => filters;
    public IReadOnlyList<Guide> Guides => guides;
    public IReadOnlyList<Letterbox> Letterboxes => letterboxes;
    public IReadOnlyList<TimeOption> TimeOptions => timeOptions;
    public float HiddenNoteDuration => hiddenNoteDuration;
    public float SavedNoteDuration => savedNoteDuration;

    /// <summary>Keeps the camera under the canopy, from where it would see what the player has yet to find.</summary>
    public float GetMaxHeightAboveGround(float shortestStalkHeight) => MathF.Min(maxHeightAboveGround, shortestStalkHeight - canopyClearance);

    public readonly record struct Filter(LocalText DisplayName, CaptureLookPreset? Preset);

    public readonly record struct Guide(LocalText DisplayName, CaptureGuide? Value)
    {
        public bool IsOff => string.IsNullOrEmpty(Value?.Name);
    }

    /// <summary>An aspect of 0 or less means no bars.</summary>
    public readonly record struct Letterbox(LocalText DisplayName, float Aspect);

    public readonly record struct TimeOption(LocalText DisplayName, float Scale);
}
