using Lusoveld.Bamboo;

namespace Lusoveld.Capture;

/// <summary>Where photo mode lets the free camera go.</summary>
public readonly record struct FreeCameraLimits(
    PhotoModeArea Area, float GroundClearance, float MaxHeightAboveGround, float GroundRayHeight, LayerMask GroundMask, ForestBoundary Boundary);
