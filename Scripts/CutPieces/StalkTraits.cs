namespace Lusoveld.CutPieces;

/// <summary>What besides its colour and age makes a stalk look like itself. The shaders give each yaw its own shade.</summary>
public readonly record struct StalkTraits(float Yaw, bool IsGolden);
