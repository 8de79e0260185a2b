namespace Lusoveld.Android;

/// <summary>Where the touch controls sit and how large they are: the arrangement in use, and the copy that the editor changes.</summary>
public sealed partial class TouchLayout
{
    /// <summary>The units that have to fit across the safe area's short side under compact sizing.</summary>
    public const float DefaultShortSide = 332f;

    private const int ControlCount = (int)TouchAction.Count;
    private const float MinScale = 0.7f;
    private const float MaxScale = 1.45f;

    /// <summary>The narrowest screen, width over height, on which the default centres are used as they stand.</summary>
    private const float WideAspect = 16f / 9f;

    // In density units.
    private const float MinDiameter = 48f;
    private const float EdgeMargin = 5f;

    private static readonly Vector2[] DefaultCenters =
    [
        new(0.17f, 0.21f), new(0.878f, 0.348f), new(0.96f, 0.65f), new(0.95f, 0.19f), new(0.065f, 0.43f),
        new(0.782f, 0.118f), new(0.748f, 0.292f), new(0.865f, 0.546f), new(0.77f, 0.5f), new(0.86f, 0.875f),
    ];

    private readonly Control[] live = new Control[ControlCount];
    private readonly Control[] draft = new Control[ControlCount];
    private bool liveUsesCompactSizing = true;
    private bool draftUsesCompactSizing;

    // A copy that still holds the default centres follows the shape of the screen, until the player moves or saves something.
    private bool liveIsDefault = true;
    private bool draftIsDefault;
    private float aspect = WideAspect;

    public TouchLayout()
    {
        Reset(live, aspect);
        Load();
    }

    /// <summary>Whether a point lies in the circle that fills a control's square.</summary>
    public static bool Contains(Rect square, Vector2 point) => Vector2.Distance(square.Center, point) <= square.Width / 2f;

    /// <summary>Whether the circles that fill two squares overlap.</summary>
    public static bool Overlaps(Rect a, Rect b) => Vector2.Distance(a.Center, b.Center) < (a.Width + b.Width) / 2f;

    /// <summary>A control's square in screen pixels, kept a little inside the safe area.</summary>
    public Rect GetBounds(TouchAction action, bool useDraft, Rect safeArea, float density)
    {
        var control = (useDraft ? draft : live)[(int)action];
        var isCompact = useDraft ? draftUsesCompactSizing : liveUsesCompactSizing;
        var shortSide = MathF.Min(safeArea.Width, safeArea.Height);
        var unit = isCompact ? MathF.Min(density, shortSide / DefaultShortSide) : density;
        var radius = MathF.Min(MathF.Max(GetBaseSize(action) * control.scale, MinDiameter) * unit * 0.5f, shortSide * 0.25f);
        var center = KeepInside(safeArea.Min + safeArea.Size * control.center, safeArea, EdgeMargin * unit + radius);
        return new Rect(center - new Vector2(radius), new Vector2(2f * radius));
    }

    /// <summary>Fits the default centres to the safe area's shape, in the copies that still hold them.</summary>
    public void FitDefaults(Rect safeArea)
    {
        aspect = safeArea.Width / safeArea.Height;
        if (liveIsDefault) PlaceDefaults(live, aspect);
        if (draftIsDefault) PlaceDefaults(draft, aspect);
    }

    public void BeginEdit()
    {
        live.CopyTo(draft, 0);
        draftUsesCompactSizing = liveUsesCompactSizing;
        draftIsDefault = liveIsDefault;
    }

    public void Move(TouchAction action, Vector2 point, Rect safeArea, float density)
    {
        var radius = GetBounds(action, useDraft: true, safeArea, density).Width / 2f;
        draft[(int)action].center = (KeepInside(point, safeArea, radius) - safeArea.Min) / safeArea.Size;
        draftIsDefault = false;
    }

    public void Resize(TouchAction action, float amount) =>
        draft[(int)action].scale = Scalar.Clamp(draft[(int)action].scale + amount, MinScale, MaxScale);

    public void ResetDraft()
    {
        Reset(draft, aspect);
        draftUsesCompactSizing = true;
        draftIsDefault = true;
    }

    /// <summary>Puts the edited copy into use and stores it. From then on it stays where it was saved, whatever the screen.</summary>
    public void Commit()
    {
        draft.CopyTo(live, 0);
        liveUsesCompactSizing = draftUsesCompactSizing;
        liveIsDefault = false;
        Store();
    }

    private static void Reset(Control[] controls, float aspect)
    {
        PlaceDefaults(controls, aspect);
        for (var i = 0; i < controls.Length; i++) controls[i].scale = 1f;
    }

    private static void PlaceDefaults(Control[] controls, float aspect)
    {
        for (var i = 0; i < controls.Length; i++) controls[i].center = GetDefaultCenter((TouchAction)i, aspect);
    }

    /// <summary>
    /// On a screen narrower than 16:9, shares of the width alone would squeeze the arc of buttons on the right until they overlap, while
    /// keeping the distance from the right edge that each button has on a 16:9 screen of the same height would stretch the arc's lower
    /// end over the HUD's lines in the middle of the bottom edge. There each button of the arc sits halfway between those two places, at
    /// its usual height: the arc narrows half as much as the screen does, at every density, so the right thumb finds each button close
    /// to where it is used to. The stick and Sprint keep their shares. Pause moves out to the right edge, which leaves the middle of the
    /// top edge to the editor's toolbar.
    /// </summary>
    private static Vector2 GetDefaultCenter(TouchAction action, float aspect)
    {
        var center = DefaultCenters[(int)action];
        if (aspect >= WideAspect || center.X < 0.5f) return center;
        if (action == TouchAction.Pause) return center with { X = 1f };

        return center with { X = Scalar.Clamp01(1f - (1f - center.X) * (1f + WideAspect / aspect) / 2f) };
    }

    private static float GetBaseSize(TouchAction action) => action switch
    {
        TouchAction.Move => 106f,
        TouchAction.Cut => 68f,
        _ => 50f,
    };

    private static Vector2 KeepInside(Vector2 point, Rect area, float margin) =>
        new(Scalar.Clamp(point.X, area.X + margin, area.XMax - margin), Scalar.Clamp(point.Y, area.Y + margin, area.YMax - margin));

    private struct Control
    {
        /// <summary>As a share of the safe area, so that it survives a change of screen.</summary>
        public Vector2 center;

        public float scale;
    }
}
