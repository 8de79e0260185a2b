namespace Lusoveld.Capture;

/// <summary>The keyframes of a camera move, in the order they were recorded.</summary>
public sealed class CapturePath
{
    private readonly List<CaptureKeyframe> keyframes = [];

    /// <summary>Seconds from the first keyframe to the last.</summary>
    public float Duration { get; set; }

    /// <summary>Rises with every change of the keyframes.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<CaptureKeyframe> Keyframes => keyframes;

    public int Count => keyframes.Count;

    public void Add(CaptureKeyframe keyframe)
    {
        // A quaternion and its negative face the same way, but only one of them is reached without a spin.
        var isFlipped = Count > 0 && Quaternion.Dot(keyframes[^1].Rotation, keyframe.Rotation) < 0f;
        keyframes.Add(isFlipped ? keyframe with { Rotation = -keyframe.Rotation } : keyframe);
        Version++;
    }

    public bool TryRemoveLast()
    {
        if (Count == 0) return false;

        keyframes.RemoveAt(Count - 1);
        Version++;
        return true;
    }

    public void Clear()
    {
        keyframes.Clear();
        Version++;
    }

    /// <summary>The place is counted in keyframes: 1.5 is half way from the second to the third.</summary>
    public void Evaluate(float knot, out Quaternion rotation, out float fov)
    {
        rotation = Count == 0 ? Quaternion.Identity : CatmullRom(knot, static key => key.Rotation.AsVector4()).AsQuaternion().Normalized;
        fov = Count == 0 ? 0f : CatmullRom(knot, static key => new Vector4(key.Fov)).X;
    }

    private Vector4 CatmullRom(float knot, Func<CaptureKeyframe, Vector4> read)
    {
        var index = Scalar.Clamp(Scalar.FloorToInt(knot), 0, Math.Max(Count - 2, 0));
        return Spline.CatmullRom(At(index - 1), At(index), At(index + 1), At(index + 2), Scalar.Clamp(knot, 0f, Count - 1) - index);

        Vector4 At(int i) => read(keyframes[Scalar.Clamp(i, 0, Count - 1)]);
    }
}
