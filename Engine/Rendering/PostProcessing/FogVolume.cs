namespace Lusoveld.Engine.Rendering;

/// <summary>Fog with a body: its material marches through it, and a mask laid over the ground says where it lies.</summary>
public sealed class FogVolume(Material material, Func<Camera, bool>? appliesTo = null) : Component
{
    private readonly ScreenPass pass = new() { Material = material, AppliesTo = appliesTo };
    private FogProfile? workingCopy;

    /// <summary>The profile that was assigned. Assigning one drops the working copy.</summary>
    public FogProfile? SharedProfile
    {
        get;
        set
        {
            (field, workingCopy) = (value, null);
            UpdateMaterial();
        }
    }

    /// <summary>This volume's own copy of its profile, made at the first request and drawn with from then on.</summary>
    public FogProfile? WorkingProfile => workingCopy ??= SharedProfile is null ? null : SharedProfile with { };

    public Material Material => material;

    /// <summary>The material of the light that shows in the fog. It is given the same mask.</summary>
    public Material? Shafts { get; init; }

    /// <summary>Its alpha is the share of the fog at each place.</summary>
    public Texture? Mask { get; private set; }

    /// <summary>The fog is drawn this many times smaller than the picture.</summary>
    public float Downscaling
    {
        get => pass.Downscale;
        set => pass.Downscale = value;
    }

    /// <summary>Lays a mask over a rectangle of the world's ground; without one the fog lies everywhere.</summary>
    public void SetMask(Texture? mask, Vector3 center = default, Vector3 size = default)
    {
        Mask = mask;
        var area = new Vector4(center.X - size.X / 2f, center.Z - size.Z / 2f, 1f / size.X, 1f / size.Z);
        foreach (var masked in (ReadOnlySpan<Material?>)[material, Shafts])
        {
            masked?.SetKeyword("_MASKED", mask is not null);
            masked?.SetTexture("_FogMask", mask);
            masked?.SetVector("_FogMaskArea", area);
        }
        Graphics.Prepare(new DrawCall(null, material));
        if (Shafts is not null)
            Graphics.PrepareAgain(Shafts);
    }

    /// <summary>Makes changes to the working copy show.</summary>
    public void UpdateMaterial()
    {
        if ((workingCopy ?? SharedProfile) is not { } profile) return;
        material.With("_Color", profile.Color).With("_Density", profile.Density).With("_Brightness", profile.Brightness)
            .With("_Height", profile.Height).With("_SunGlow", profile.SunGlow);
    }

    protected override void OnCreate() => Node.Add(pass);

    protected override void OnEnable() => pass.Enabled = true;

    protected override void OnDisable() => pass.Enabled = false;
}
