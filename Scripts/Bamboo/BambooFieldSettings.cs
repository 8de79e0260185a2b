using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.Rendering;
using Lusoveld.Player;

namespace Lusoveld.Bamboo;

/// <summary>A field's grid, spacing rules, meshes, draw distances and motion. Lengths are in metres, times in seconds.</summary>
public sealed class BambooFieldSettings : Asset
{
    internal float chunkSize = 16f;

    /// <summary>Side of a query cell; a chunk is cut into the nearest whole number of them.</summary>
    internal float cellSize = 2f;

    /// <summary>The baker's grid, and the spacing of stalks at full density.</summary>
    internal float minSpacing = 0.8f;
    internal float maxSpacing = 1.6f;

    /// <summary>The share of its cell over which a stalk may wander.</summary>
    internal float jitter = 0.8f;

    /// <summary>The density below which stalks thin out to nothing.</summary>
    internal float densityFade = 0.15f;

    /// <summary>Clearance between neighbours, beyond their radii.</summary>
    internal float minGap = 0.12f;
    internal float ageNoise = 0.08f;
    internal float maxLeanDegrees = 4f;
    internal LayerMask groundMask = LayerMask.Of(0);
    internal float groundSampleSpacing = 1f;
    internal float groundSink = 0.08f;

    /// <summary>How far the shader carries a stalk on below its base, so that none floats on a slope.</summary>
    internal float rootDepth = 0.6f;

    internal Mesh?[]? stalkMeshes;
    internal Mesh?[]? leafMeshes;
    internal Material? stalkMaterial;
    internal Material? leafMaterial;

    /// <summary>The plant bears leaves all the way up, so every cut piece carries its share.</summary>
    internal bool leavesAlongStem;

    /// <summary>Without these, young stalks fall like any other.</summary>
    internal StalkSnapSettings? snapSettings;

    /// <summary>Without these, brushing a stalk does no harm.</summary>
    internal StingSettings? stingSettings;

    /// <summary>The size at which the stalk meshes are modelled.</summary>
    internal float referenceHeight = 8f;
    internal float referenceRadius = 0.05f;

    internal float drawDistance = 90f;
    internal float shadowDistance = 35f;
    internal bool castLeafShadows = true;

    /// <summary>Room around a chunk for its leaves and its bending.</summary>
    internal float boundsMargin = 3f;

    /// <summary>Degrees clockwise from +z.</summary>
    internal float windAngle = 30f;

    /// <summary>Bend per metre of height. Frequencies are in radians per second.</summary>
    internal float windStrength = 0.02f;
    internal float windFrequency = 1.1f;
    internal float gustStrength = 0.5f;
    internal float gustFrequency = 0.35f;

    /// <summary>Radians of phase per metre downwind.</summary>
    internal float windSpatialFrequency = 0.15f;

    /// <summary>How far the tip hangs over, per metre of height.</summary>
    internal float tipDroop;
    internal float tipDroopExponent = 3f;
    internal float wobbleDecay = 3f;
    internal float wobbleFrequency = 9f;

    /// <summary>How long after its cut a walkable stump starts to sink, and counts as gone.</summary>
    internal float stumpSinkDelay = 12f;
    internal float stumpSinkDuration = 1.5f;

    public int VariantCount => stalkMeshes?.Length ?? 0;
    public float MaxSpacing => MathF.Max(minSpacing, maxSpacing);

    /// <summary>The unit direction, in x and z, toward which the wind blows.</summary>
    public Vector2 WindDirection => Vector3.FromYaw(windAngle).XZ;

    /// <summary>Whether there is enough to draw stalks with; leaves are optional.</summary>
    public bool CanRender([NotNullWhen(false)] out string? reason)
    {
        if (stalkMeshes is null or [])
            reason = "no stalk meshes assigned";
        else if (Array.IndexOf(stalkMeshes, null) >= 0)
            reason = "a stalk mesh slot is empty";
        else
            reason = stalkMaterial is null ? "no stalk material assigned" : null;
        return reason is null;
    }
}
