using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Engine.UI;

/// <summary>
/// The root of a tree of rectangles, covering the screen. One inside another only gives its subtree an order of its own.
/// A disabled canvas is neither drawn nor hit, nested ones included, while its components run on.
/// </summary>
public sealed class UiCanvas : UiElement
{
    /// <summary>Higher orders lie on top.</summary>
    public int SortOrder
    {
        get;
        set
        {
            field = value;
            if (All.Remove(this)) TakePlace();
        }
    }

    /// <summary>The size that always fits on the screen, in canvas units; with none a unit is a pixel.</summary>
    public Vector2? ReferenceSize { get; init; }

    /// <summary>Pixels for each canvas unit.</summary>
    public float Scale => ReferenceSize is { } size ? MathF.Min(Screen.Width / size.X, Screen.Height / size.Y) : 1f;

    internal Vector2 Size => new Vector2(Screen.Width, Screen.Height) / Scale;

    /// <summary>The enabled canvases from back to front.</summary>
    internal static List<UiCanvas> All { get; } = [];

    internal bool IsShown
    {
        get
        {
            for (var node = Node; node != null; node = node.Parent)
            {
                if (node.Get<UiCanvas>() is { Enabled: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Whether a child is drawn and hit along with its parent: an active rectangle that is no canvas itself.</summary>
    internal static bool TryGetMember(Node child, [NotNullWhen(true)] out UiRect? rect)
    {
        rect = child.IsActiveSelf && child.Get<UiCanvas>() == null ? child.Get<UiRect>() : null;
        return rect != null;
    }

    protected override void OnEnable() => TakePlace();

    protected override void OnDisable() => All.Remove(this);

    private void TakePlace() => All.Insert(All.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
}
