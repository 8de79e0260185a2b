using Lusoveld.Engine.Physics;
using Lusoveld.Hut;

namespace Lusoveld.Content.Places;

/// <summary>Makes the log pile solid: a wedge around each stack, which grows and shrinks with it. It sits on the pile's own node.</summary>
internal sealed class PileBarrier(DepositPile pile, int stackCount) : Component
{
    /// <summary>Metres. A stack no higher than this is waded through, so that a few logs never trip the player.</summary>
    private const float MaxLooseHeight = 0.35f;

    /// <summary>The ridge's share of a stack's width.</summary>
    private const float Ridge = 0.1f;

    /// <summary>Stacks overlap a little, so that there is no gap between them to catch a foot.</summary>
    private static readonly Vector3 Overlap = new(0f, 0f, 0.06f);

    private static readonly Vector3[] UnitWedge =
    [
        .. from x in (float[])[-0.5f, 0.5f]
           from z in (float[])[-0.5f, 0.5f]
           from corner in (Vector3[])[new(x, -0.5f, z), new(x * Ridge, 0.5f, z)]
           select corner,
    ];

    private HullCollider[] wedges = [];
    private int fittedLogs;

    protected override void OnCreate() => wedges =
    [
        .. Enumerable.Range(0, stackCount)
            .Select(_ => new Node("Stack", Node) { Layer = GameLayers.Walls }.Add(new HullCollider(UnitWedge) { Enabled = false })),
    ];

    protected override void OnAfterFrame()
    {
        if (pile.VisibleLogs == fittedLogs) return;
        fittedLogs = pile.VisibleLogs;
        for (var stack = 0; stack < wedges.Length; stack++)
        {
            var wedge = wedges[stack];
            wedge.Enabled = pile.TryGetStackBounds(stack, out var bounds) && bounds.Size.Y > MaxLooseHeight;
            if (wedge.Enabled) (wedge.Node.LocalPosition, wedge.Node.LocalScale) = (bounds.Center, bounds.Size + Overlap);
        }
    }
}
