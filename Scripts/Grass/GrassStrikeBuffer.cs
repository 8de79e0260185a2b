using Lusoveld.Engine.Rendering;

namespace Lusoveld.Grass;

/// <summary>The last few places where a blade swept the grass aside, kept for the grass shader. The newest overwrites the oldest.</summary>
public sealed class GrassStrikeBuffer
{
    public const int Capacity = 8;
    private const float NeverStruck = -1000f;
    private static readonly ShaderProperty PositionsId = "_GrassStrikePositions";
    private static readonly ShaderProperty PushesId = "_GrassStrikePushes";

    /// <summary>Position and radius.</summary>
    private readonly Vector4[] positions = new Vector4[Capacity];

    /// <summary>Push in x and z, and the time of the strike.</summary>
    private readonly Vector4[] pushes = new Vector4[Capacity];
    private int next;
    private bool isDirty;

    public void Add(Vector3 position, float radius, Vector2 push, float time)
    {
        positions[next] = new Vector4(position, radius);
        pushes[next] = new Vector4(push, time, 0f);
        next = (next + 1) % Capacity;
        isDirty = true;
    }

    public void Upload()
    {
        if (!isDirty)
            return;

        Shader.Globals.SetVectors(PositionsId, positions);
        Shader.Globals.SetVectors(PushesId, pushes);
        isDirty = false;
    }

    public void Clear()
    {
        Array.Clear(positions);
        Array.Fill(pushes, new Vector4(0f, 0f, NeverStruck, 0f));
        (next, isDirty) = (0, true);
        Upload();
    }
}
