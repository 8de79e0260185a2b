/*
 * Keeps blade samples in a list, oldest first, and rebuilds a ribbon mesh from them with two
 * vertices a sample. Each tick ages and drops samples, measures the strips, fills the vertex lists
 * and uploads them, in that order, because each step reads what the last one left. The distance
 * and length lists run parallel to the samples. Until Initialize has made the mesh, samples and
 * ticks are ignored.
 */
using System.Runtime.InteropServices;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Katana;

/// <summary>
/// The glowing ribbon behind a moving blade, shown by the mesh view on the same node. Its owner adds samples, in that
/// node's space, while the blade moves, and ticks it every frame so that old strips fade.
/// </summary>
public sealed class BladeTrail : Component
{
    /// <summary>
    /// Keeps the fade's division finite when the flash duration is zero; a flash of ordinary
    /// strength is then gone within one tick.
    /// </summary>
    private const float MinFlashDuration = 0.0001f;

    private static readonly ShaderProperty ShimmerProperty = "_Shimmer";
    private static readonly ShaderProperty CoreProperty = "_Core";

    /// <summary>Share of a strip's length, from its old end, over which it widens from nothing.</summary>
    internal float tailTaper = 0.45f;

    /// <summary>The same from its new end.</summary>
    internal float headTaper = 0.15f;

    /// <summary>
    /// Exponent on the taper. Below 1 it fattens the ends: at 0.6, a taper of 0.5 becomes about
    /// 0.66.
    /// </summary>
    internal float taperShape = 0.6f;

    /// <summary>Share of its width that a sample has lost by the end of its life.</summary>
    internal float ageThinning = 0.5f;

    private readonly DrawOverrides propertyBlock = new();
    private readonly List<Sample> samples = [];
    private readonly List<Vector3> vertices = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];
    private readonly List<float> distances = [];
    private readonly List<float> stripLengths = [];

    private Mesh? mesh;
    private TrailLook look = TrailLook.Default;
    private TrailLook overLook = TrailLook.Default;
    private TrailLook skinLook = TrailLook.Default;
    private Material? ownMaterial;
    /// <summary>
    /// Kept apart from the material because the view's own material may itself be null.
    /// </summary>
    private bool hasOwnMaterial;
    private bool startsStrip = true;
    private bool isMeshEmpty = true;
    private float flash;

    private MeshView View => field ??= Node.Get<MeshView>() ?? Node.Add<MeshView>();

    public void Initialize() => View.Mesh = mesh ??= new Mesh("BladeTrail");

    /// <summary>Lays a look over the skin's.</summary>
    public void SetLook(in TrailLook overLook)
    {
        this.overLook = overLook;
        ApplyLook();
    }

    /// <summary>Without a material the trail goes back to the one it had before any skin.</summary>
    public void SetSkin(in TrailLook skinLook, Material? material)
    {
        // Only the first call saves the view's material; a later one would save the previous
        // skin's instead.
        if (!hasOwnMaterial)
            (ownMaterial, hasOwnMaterial) = (View.Material, true);

        this.skinLook = skinLook;
        View.Material = material ?? ownMaterial;
        ApplyLook();
    }

    /// <summary>The next sample is not joined to the last.</summary>
    public void BeginStrip() => startsStrip = true;

    public void AddSample(Vector3 inner, Vector3 outer, float brightness)
    {
        if (mesh is null)
            return;

        samples.Add(new Sample(inner, outer, 0f, brightness, startsStrip));
        startsStrip = false;
    }

    /// <summary>
    /// Flashes don't add up, the stronger one stays: 0.5 on top of 0.8 leaves 0.8.
    /// </summary>
    public void AddFlash(float amount) => flash = MathF.Max(flash, amount);

    public void Tick(float deltaTime, float lifetime, Color color, float flashDuration)
    {
        if (mesh is null || (samples.Count == 0 && isMeshEmpty))
            return;

        lifetime *= look.LifetimeScale;
        AgeSamples(deltaTime, lifetime);
        MeasureStrips();
        BuildRibbon(lifetime, color);
        Upload(mesh);
        // Fades after the upload, so a new flash is drawn once at full strength. A flash of 1
        // lasts the whole duration, one of 2 twice as long.
        flash = Scalar.MoveTowards(flash, 0f, deltaTime / MathF.Max(flashDuration, MinFlashDuration));
    }

    protected override void OnDestroy() => mesh?.Dispose();

    private void ApplyLook()
    {
        look = TrailLook.Layer(skinLook, overLook);
        View.GetOverrides(propertyBlock);
        propertyBlock.SetFloat(ShimmerProperty, look.Shimmer);
        propertyBlock.SetFloat(CoreProperty, look.Core);
        View.SetOverrides(propertyBlock);
    }

    private void AgeSamples(float deltaTime, float lifetime)
    {
        // Samples are appended at age zero and age together, so the expired ones form a run at the
        // front and one removal takes them all.
        int expired = 0;
        for (int i = 0; i < samples.Count; i++)
        {
            samples[i] = samples[i] with { Age = samples[i].Age + deltaTime };
            if (samples[i].Age >= lifetime)
                expired = i + 1;
        }

        samples.RemoveRange(0, expired);
        // The oldest survivor may have been joined to a sample just removed. Unless it starts a
        // strip, measuring would read the distance at index -1.
        if (samples.Count > 0)
            samples[0] = samples[0] with { StartsStrip = true };
    }

    /// <summary>Finds how far along its strip each sample lies, and how long that strip is.</summary>
    private void MeasureStrips()
    {
        distances.Clear();
        for (int i = 0; i < samples.Count; i++)
            distances.Add(samples[i].StartsStrip ? 0f : distances[i - 1] + Vector3.Distance(samples[i].Middle, samples[i - 1].Middle));

        // Walks backward so that each strip's last distance, which is its length, spreads to its
        // earlier samples: distances 0, 1, 3, 0, 2 give lengths 3, 3, 3, 2, 2.
        CollectionsMarshal.SetCount(stripLengths, samples.Count);
        for (int i = samples.Count - 1; i >= 0; i--)
            stripLengths[i] = i == samples.Count - 1 || samples[i + 1].StartsStrip ? distances[i] : stripLengths[i + 1];
    }

    private float GetTaper(float distance, float stripLength)
    {
        // A strip of one sample has no length to divide by, and no width either.
        if (stripLength <= 0f)
            return 0f;

        float along = distance / stripLength;
        float tail = tailTaper > 0f ? Scalar.Clamp01(along / tailTaper) : 1f;
        float head = headTaper > 0f ? Scalar.Clamp01((1f - along) / headTaper) : 1f;
        return MathF.Pow(tail * head, taperShape);
    }

    private void BuildRibbon(float lifetime, Color color)
    {
        vertices.Clear();
        colors.Clear();
        uvs.Clear();
        triangles.Clear();
        for (int i = 0; i < samples.Count; i++)
        {
            Sample sample = samples[i];
            float age = lifetime > 0f ? Scalar.Clamp01(sample.Age / lifetime) : 1f;
            float width = look.WidthScale * GetTaper(distances[i], stripLengths[i]) * (1f - age * ageThinning);
            // Narrows the sample about its middle, so both edges draw in evenly.
            Vector3 half = (sample.Outer - sample.Inner) * (width / 2f);
            float brightness = sample.Brightness + flash;
            Color tint = color * Color.Lerp(look.HeadTint, look.TailTint, age) * new Color(brightness, brightness, brightness, 1f - age);

            vertices.AddRange(sample.Middle - half, sample.Middle + half);
            colors.AddRange(tint, tint);
            uvs.AddRange(new Vector2(age, 0f), new Vector2(age, 1f));
            // Sample i owns vertices 2i and 2i + 1 and is joined to the pair before it. Sample 3
            // adds triangles 4, 5, 6 and 5, 7, 6, which wind the same way.
            if (!sample.StartsStrip)
                triangles.AddRange(2 * i - 2, 2 * i - 1, 2 * i, 2 * i - 1, 2 * i + 1, 2 * i);
        }
    }

    private void Upload(Mesh target)
    {
        // Clearing comes before the early return, so that a ribbon without triangles also wipes
        // what was drawn last.
        target.Clear();
        isMeshEmpty = triangles.Count == 0;
        if (isMeshEmpty)
            return;

        target.SetPositions(CollectionsMarshal.AsSpan(vertices));
        target.SetColors(CollectionsMarshal.AsSpan(colors));
        target.SetUvs(0, CollectionsMarshal.AsSpan(uvs));
        target.SetTriangles(CollectionsMarshal.AsSpan(triangles));
    }

    private readonly record struct Sample(Vector3 Inner, Vector3 Outer, float Age, float Brightness, bool StartsStrip)
    {
        public Vector3 Middle => (Inner + Outer) / 2f;
    }
}
