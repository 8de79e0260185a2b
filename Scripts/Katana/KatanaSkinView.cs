using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Katana;

/// <summary>Dresses the katana model on its node in a skin: its mesh, its materials and the particles along its blade.</summary>
public sealed class KatanaSkinView : Component
{
    private MeshView? view;
    private Mesh? ownMesh;
    private Material[] ownMaterials = [];
    private ParticleEmitter? particles;
    private Func<ParticleEmitter>? particlesTemplate;
    private bool isEmitting;

    public EKatanaSkin Skin { get; set; }

    /// <summary>A skin without a mesh gives the model its own look back.</summary>
    public void Apply(in KatanaSkinSettings.Entry skin)
    {
        if (view is null)
        {
            view = Node.Get<MeshView>() ?? Node.Add<MeshView>();
            (ownMesh, ownMaterials) = (view.Mesh, view.Materials);
        }

        Skin = skin.Skin;
        view.Mesh = skin.Mesh ?? ownMesh;
        view.Materials = skin.Mesh is null ? ownMaterials : [.. skin.Materials];
        SetParticles(skin.BladeParticles);
    }

    /// <summary>Particles that are already out live on after a stop.</summary>
    public void SetEmitting(bool isEmitting)
    {
        if (this.isEmitting == isEmitting)
            return;

        this.isEmitting = isEmitting;
        if (isEmitting)
            particles?.Play();
        else
            particles?.Stop();
    }

    private void SetParticles(Func<ParticleEmitter>? template)
    {
        if (template == particlesTemplate)
            return;

        particles?.Node.Destroy();
        particlesTemplate = template;
        particles = template is null ? null : Node.Build(template, Node);
        particles?.Node.SetLayerRecursively(Node.Layer);
        particles?.Stop(clear: true);
        if (isEmitting)
            particles?.Play();
    }
}
