namespace Lusoveld.Engine.UI;

/// <summary>A control that can be selected, and that catches pointers all over its rectangle.</summary>
public class Selectable : UiElement, IHoverHandler, IPressHandler
{
    private const float DimmedAlpha = 0.4f;

    // Straying to the side costs more than distance ahead, so that moves keep to their row or column.
    private const float SidewaysCost = 3f;
    private const float OffCentreCost = 0.05f;

    private static readonly List<Selectable> Live = [];

    /// <summary>Raised when a click or the submit action works a button or a toggle, before its own event.</summary>
    public event Action? OnUsed;

    /// <summary>The control's own switch; see <see cref="CanInteract"/>.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Dimmer?.Alpha = value ? 1f : DimmedAlpha;
        }
    } = true;

    /// <summary>A group that fades while the control's own switch is off.</summary>
    public UiGroup? Dimmer { get; set; }

    /// <summary>Whether the control is running, and it and every group above it are interactable.</summary>
    public bool CanInteract => Interactable && IsActiveAndEnabled && UiGroup.Combined(Node).Interactable;

    /// <summary>Lets automatic navigation stop here while the control's own switch is off, so that it can still be looked at.</summary>
    public bool IsReachableWhileOff { get; set; }

    public Navigation Navigation { get; set; }

    /// <summary>The image that shows the control's state.</summary>
    public Image? Target
    {
        get;
        set
        {
            field?.Control = null;
            field = value;
            field?.Control = this;
        }
    }

    public ControlLook NormalLook { get; set; }

    /// <summary>While hovered or selected.</summary>
    public ControlLook HighlightedLook { get; set; }

    /// <summary>With none, the highlighted look.</summary>
    public ControlLook? PressedLook { get; set; }

    /// <summary>While the control's own switch is off.</summary>
    public ControlLook DisabledLook { get; set; }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }
    public bool IsSelected => UiEvents.Selected == Node;

    internal ControlLook CurrentLook =>
        !Interactable ? DisabledLook : IsPressed ? PressedLook ?? HighlightedLook : IsHovered || IsSelected ? HighlightedLook : NormalLook;

    private bool IsReachable => (Interactable || IsReachableWhileOff) && UiGroup.Combined(Node).Interactable;

    private NavigationScope? Scope => Node.GetInParents<NavigationScope>();

    public void Select() => UiEvents.Select(Node);

    /// <summary>The submit key or button was pressed while this is selected.</summary>
    public virtual void OnSubmit() { }

    public virtual void OnMove(Direction direction) => MoveTo(Navigation.Mode switch
    {
        NavigationMode.Automatic => Navigation.Towards(direction) ?? FindNearest(direction),
        NavigationMode.Explicit => Navigation.Towards(direction),
        _ => null,
    });

    public virtual void OnPointerDown(Vector2 point)
    {
        IsPressed = CanInteract;
        if (IsPressed && Navigation.Mode != NavigationMode.None)
        {
            Select();
        }
    }

    public virtual void OnPointerClick() { }

    void IPressHandler.OnPointerUp() => IsPressed = false;

    void IHoverHandler.OnPointerEnter() => IsHovered = true;

    void IHoverHandler.OnPointerExit() => IsHovered = false;

    internal override bool Catches(Vector2 point, Rect area) => area.Contains(point);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable()
    {
        Live.Remove(this);
        IsHovered = IsPressed = false;
        if (IsSelected)
        {
            UiEvents.Select(null);
        }
    }

    private protected void AnnounceUse() => OnUsed?.Invoke();

    private protected static void MoveTo(Selectable? neighbour)
    {
        if (neighbour is { IsActiveAndEnabled: true })
        {
            UiEvents.Select(neighbour.Node, byNavigation: true);
        }
    }

    private protected Selectable? FindNearest(Direction direction)
    {
        var own = Rect.ScreenBounds;
        var (list, scope) = (Node.GetInParents<ScrollView>(), Scope);
        (Selectable? Control, (bool, float) Rank) best = (null, (true, float.PositiveInfinity));
        foreach (var other in Live)
        {
            if (other == this || other.Navigation.Mode == NavigationMode.None || !other.IsReachable || other.Scope != scope
                || CostOfMove(own, other.Rect.ScreenBounds, direction) is not { } cost)
            {
                continue;
            }

            // A list is walked to its end before it is left, though its hidden rows may lie beyond the buttons around it.
            var rank = (list != null && !other.Node.IsWithin(list.Node), cost);
            if (rank.CompareTo(best.Rank) < 0)
            {
                best = (other, rank);
            }
        }

        return best.Control;
    }

    private static float? CostOfMove(Rect from, Rect to, Direction direction)
    {
        var along = direction is Direction.Left or Direction.Right ? 0 : 1;
        var across = 1 - along;
        var offset = to.Center - from.Center;
        var gap = Vector2.Abs(offset) - (from.Size + to.Size) / 2f;
        var isAhead = offset[along] * (direction is Direction.Right or Direction.Up ? 1f : -1f) > 0f
            && gap[along] > -MathF.Min(from.Size[along], to.Size[along]) / 2f;
        return isAhead ? gap[along] + MathF.Max(gap[across], 0f) * SidewaysCost + MathF.Abs(offset[across]) * OffCentreCost : null;
    }
}
