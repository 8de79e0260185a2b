namespace Lusoveld.Pandas;

/// <summary>A whole-body pose and the spring that blends it in. Ears and legs are given for the right side.</summary>
public sealed class PandaPoseData(
    PandaPartOffset root = default,
    PandaPartOffset body = default,
    PandaPartOffset head = default,
    PandaPartOffset ears = default,
    PandaPartOffset frontLegs = default,
    PandaPartOffset backLegs = default,
    PandaPartOffset tail = default,
    float blendFrequency = 2.5f,
    float blendDamping = 0.8f)
{
    public PandaPartOffset Root => root;
    public PandaPartOffset Body => body;
    public PandaPartOffset Head => head;
    public PandaPartOffset Ears => ears;
    public PandaPartOffset FrontLegs => frontLegs;
    public PandaPartOffset BackLegs => backLegs;
    public PandaPartOffset Tail => tail;
    public float BlendFrequency => blendFrequency;
    public float BlendDamping => blendDamping;
}
