using Lusoveld.Engine.Rendering.OpenGl;

namespace Lusoveld.Engine.Rendering;

/// <summary>A view along its node's forward axis. Every enabled camera draws once a frame, to the screen or to its target.</summary>
public sealed class Camera : Component
{
    private const float MinFieldOfView = 1f;
    private const float MaxFieldOfView = 179f;

    /// <summary>Raised before a camera draws; draws submitted and quality values changed here still count for it.</summary>
    public static event Action<Camera>? OnBeginDraw;

    public static event Action<Camera>? OnEndDraw;

    /// <summary>The camera whose picture the screen shows: of those without a target, the one of the highest order.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Live)
            {
                if (camera is { IsOverlay: false, Target: null } && camera.Order >= (main?.Order ?? int.MinValue))
                    main = camera;
            }
            return main;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => field = float.IsNaN(value) ? field : Math.Clamp(value, MinFieldOfView, MaxFieldOfView);
    } = 60f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public LayerMask VisibleLayers { get; set; } = LayerMask.All;
    public int Order { get; set; }
    public RenderTarget? Target { get; set; }

    /// <summary>Draws a mesh even from where its levels would leave it out. Scattered copies are left out all the same.</summary>
    public bool KeepsFarMeshes { get; init; }

    /// <summary>What shows where the scene has no sky.</summary>
    public Color Background { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>The most smoothing wanted; the quality level may allow less.</summary>
    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.Medium;

    /// <summary>A camera whose layers are drawn in front of everything this one sees, while it is enabled: the viewmodel.</summary>
    public Camera? Overlay
    {
        get;
        set
        {
            field = value;
            value?.IsOverlay = true;
        }
    }

    /// <summary>Draws only as another camera's <see cref="Overlay"/>.</summary>
    public bool IsOverlay { get; private set; }

    public int PixelWidth => Target?.Width ?? Screen.Width;
    public int PixelHeight => Target?.Height ?? Screen.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to clip space, with depth from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ViewProjection => Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up) *
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, NearClip, FarClip) *
        ViewData.ToClipDepth;

    public Frustum Frustum => new(ViewProjection);

    internal static LiveSet<Camera> Live { get; } = new();

    /// <summary>Half the view's width and height one metre ahead.</summary>
    internal Vector2 HalfExtent => new Vector2(Aspect, 1f) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);

    /// <summary>Takes over another camera's lens, layers and look, but not its pose, target or overlay.</summary>
    public void CopyFrom(Camera other)
    {
        (FieldOfView, NearClip, FarClip) = (other.FieldOfView, other.NearClip, other.FarClip);
        (VisibleLayers, Background, AntiAliasing) = (other.VisibleLayers, other.Background, other.AntiAliasing);
    }

    /// <summary>x and y run from 0 to 1 from the bottom left; z is metres ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var offset = point - Node.Position;
        var depth = Vector3.Dot(offset, Node.Forward);
        var across = new Vector2(Vector3.Dot(offset, Node.Right), Vector3.Dot(offset, Node.Up));
        var centred = depth == 0f ? Vector2.Zero : across / (HalfExtent * depth);
        return new Vector3((centred + Vector2.One) / 2f, depth);
    }

    /// <summary>As <see cref="WorldToViewport"/>, in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelWidth, PixelHeight, 1f);

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var across = (new Vector2(point.X, point.Y) * 2f - Vector2.One) * HalfExtent;
        return Node.Position + (Node.Forward + Node.Right * across.X + Node.Up * across.Y) * point.Z;
    }

    internal static void Reset()
    {
        Live.Clear();
        OnBeginDraw = OnEndDraw = null;
    }

    internal void AnnounceBegin() => OnBeginDraw?.Invoke(this);

    internal void AnnounceEnd() => OnEndDraw?.Invoke(this);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
