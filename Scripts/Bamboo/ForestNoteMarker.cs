namespace Lusoveld.Bamboo;

/// <summary>A marked spot on the field, such as a clearing that is to stay bare.</summary>
public sealed class ForestNoteMarker : Component
{
    private static readonly List<ForestNoteMarker> Markers = [];

    internal string label = "Note";
    internal float radius = 5f;
    internal Color color = new(1f, 0.85f, 0.3f);
    internal bool keepsAreaClear;

    public static IReadOnlyList<ForestNoteMarker> ActiveMarkers => Markers;

    public string Label => label;
    public float Radius => radius;
    public Color Color => color;
    public bool KeepsAreaClear => keepsAreaClear;

    protected override void OnEnable()
    {
        if (!Markers.Contains(this))
            Markers.Add(this);
    }

    protected override void OnDisable() => Markers.Remove(this);
}
