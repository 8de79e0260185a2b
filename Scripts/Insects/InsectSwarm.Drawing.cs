/*
 * Draws a swarm with one instanced call: Render packs the active insects into an array, uploads
 * the used part and sets the type's wing, motion and glow values for the material. It also answers
 * the glow lights, which find an insect by slot with TryGetInsect and follow it with TryGetGlow.
 * The shader has to read the instance fields in the order in which they are declared here.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Insects;

public sealed partial class InsectSwarm
{
    private static readonly ShaderProperty InstancesProperty = "_InsectInstances";
    private static readonly ShaderProperty WingProperty = "_InsectWing";
    private static readonly ShaderProperty MotionProperty = "_InsectMotion";
    private static readonly ShaderProperty TintVariationProperty = "_InsectTintVariation";
    private static readonly ShaderProperty GlowProperty = "_InsectGlow";
    private static readonly ShaderProperty GlowColorProperty = "_InsectGlowColor";

    /// <summary>
    /// Scratch space, overwritten from the start at each Render; entries past the returned count
    /// are left over from earlier frames.
    /// </summary>
    private readonly InstanceData[] instances;
    private readonly RecordBuffer instanceBuffer;
    private readonly DrawOverrides properties = new();

    public bool Glows => type.Glows;
    /// <summary>
    /// Affects only the colour sent to the material; TryGetGlow reports the same brightness either
    /// way.
    /// </summary>
    public bool IsGlowMuted { get; set; }

    /// <summary>Draws the whole swarm at once, for one camera or, given none, for all.</summary>
    public void Render(Camera? camera, Vector3 center, float boundsSize)
    {
        var count = PackInstances();
        // An empty swarm skips both the upload and the draw call.
        if (count == 0) return;

        instanceBuffer.SetData<InstanceData>(instances.AsSpan(0, count));
        SetProperties();
        Graphics.Draw(new DrawCall(type.Mesh, type.Material!)
        {
            Overrides = properties,
            InstanceCount = count,
            Camera = camera,
            Bounds = new Bounds(center, new Vector3(boundsSize)),
            CastsShadows = false,
        });
    }

    /// <summary>Whether the slot holds an insect that is staying.</summary>
    public bool TryGetInsect(int index, out uint id, out Vector3 position)
    {
        (id, position) = (insects[index].Id, insects[index].Position);
        // The id and position are filled in regardless, so callers should use them only when this
        // is true.
        return insects[index] is { IsActive: true, IsLeaving: false };
    }

    /// <summary>Whether the slot still holds that insect, and how bright it is.</summary>
    public bool TryGetGlow(int index, uint id, float time, out Vector3 position, out float glow)
    {
        ref readonly var insect = ref insects[index];
        // Slots are reused, so the id must match too: if insect 12 left slot 5 and insect 40 took
        // it, asking for 12 gives false and a glow of 0.
        var isThere = insect.IsActive && insect.Id == id;
        (position, glow) = (insect.Position, isThere ? InsectGlow.Evaluate(type, time, insect.Phase) * insect.Presence : 0f);
        return isThere;
    }

    private int PackInstances()
    {
        var count = 0;
        foreach (ref readonly var insect in Insects)
        {
            // Closes the gaps: active slots 0, 2 and 5 become instances 0, 1 and 2, so an
            // instance's index isn't its slot.
            if (!insect.IsActive) continue;
            instances[count++] = new InstanceData(
                new Vector4(insect.Position, insect.Yaw * Scalar.DegToRad),
                new Vector4(insect.Pitch * Scalar.DegToRad, insect.Scale, insect.Wings, insect.Phase),
                new Vector4(insect.Presence, 0f, 0f, 0f));
        }

        return count;
    }

    private void SetProperties()
    {
        // Rates become angular speeds and degrees become radians: a flap rate of 10 goes out as
        // about 62.8, an angle of 90 as about 1.57.
        properties.SetVector(WingProperty, new Vector4(
            type.FlapRate * MathF.Tau, type.FlapAngle * Scalar.DegToRad, type.PerchedFlapRate * MathF.Tau, type.PerchedFlapAngle * Scalar.DegToRad));
        // Only the second part of each pair is a rate and is multiplied by a full turn; the first
        // is passed as it is.
        properties.SetVector(MotionProperty, new Vector4(type.Bob.X, type.Bob.Y * MathF.Tau, type.Flutter.X, type.Flutter.Y * MathF.Tau));
        properties.SetFloat(TintVariationProperty, type.TintVariation);
        properties.SetVector(GlowProperty, new Vector4(type.GlowPeriod, type.GlowFlashShare, type.GlowFloor, 0f));
        // Black switches the glow off for kinds without one as well as for muted swarms.
        properties.SetVector(GlowColorProperty, Glows && !IsGlowMuted ? type.GlowLinear : Vector4.Zero);
    }

    /// <param name="PositionYaw">Position, and yaw in radians.</param>
    /// <param name="Pose">Pitch in radians, scale, wings and phase.</param>
    /// <param name="Extra">Presence.</param>
    private readonly record struct InstanceData(Vector4 PositionYaw, Vector4 Pose, Vector4 Extra)
    {
        /// <summary>
        /// Three vectors of four 4-byte floats: 3 * 16 = 48 bytes. It must change together with the
        /// fields.
        /// </summary>
        public const int Stride = 48;
    }
}
