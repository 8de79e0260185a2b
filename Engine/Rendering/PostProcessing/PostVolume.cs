namespace Lusoveld.Engine.Rendering;

/// <summary>Blends a profile into every camera's look while enabled.</summary>
public sealed class PostVolume : Component
{
    public PostProfile? Profile { get; set; }

    /// <summary>Higher priorities are blended over lower ones.</summary>
    public float Priority { get; set; }

    /// <summary>0 to 1.</summary>
    public float Weight { get; set; } = 1f;

    internal static List<PostVolume> Live { get; } = [];

    /// <summary>Equal priorities keep the order in which they were enabled.</summary>
    internal static List<PostVolume> InPriorityOrder()
    {
        for (var i = 1; i < Live.Count; i++)
        {
            for (var j = i; j > 0 && Live[j - 1].Priority > Live[j].Priority; j--)
                (Live[j - 1], Live[j]) = (Live[j], Live[j - 1]);
        }
        return Live;
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        if (Profile is not null)
            Graphics.PreparePost(Profile);
    }

    protected override void OnDisable() => Live.Remove(this);
}
