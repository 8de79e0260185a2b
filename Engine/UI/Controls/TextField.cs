using Lusoveld.Engine.Input;

namespace Lusoveld.Engine.UI;

/// <summary>A field to type in. A click, the submit action or code starts the editing; mere selection does not.</summary>
public partial class TextField : Selectable, IDragHandler, ISelectionHandler
{
    private string text = "";
    private TextCaret? caretView;

    // The selection runs from the mark to the caret; both are indices into the text.
    private int caret;
    private int mark;

    public event Action<string>? OnChanged;

    /// <summary>Raised when the editing is ended by Enter or the submit button.</summary>
    public event Action<string>? OnSubmitted;

    /// <summary>Shows the text. It fills its parent, which clips it, and is moved to keep the caret in sight.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>With 0 there is no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsMultiline { get; init; }
    public bool IsEditing { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            var previous = text;
            SetSilently(value);
            AnnounceChange(previous);
        }
    }

    public void SetSilently(string value)
    {
        text = Admit(value, 0);
        caret = mark = text.Length;
        Show();
    }

    /// <summary>Selects the field and starts editing; a single line starts with all its text marked.</summary>
    public void BeginEditing()
    {
        if (IsEditing || !CanInteract)
        {
            return;
        }

        Select();
        IsEditing = true;
        (mark, caret) = (IsMultiline ? text.Length : 0, text.Length);
        TextEntry.Begin(Rect.ScreenBounds);
        Show();
    }

    public void EndEditing()
    {
        if (IsEditing)
        {
            IsEditing = false;
            TextEntry.End();
            Show();
        }
    }

    public override void OnSubmit()
    {
        if (IsEditing)
        {
            Submit();
        }
        else
        {
            BeginEditing();
        }
    }

    // A click selects a field even when it is kept out of navigation, so keys must still be able to leave it.
    public override void OnMove(Direction direction) =>
        MoveTo(Navigation.Mode == NavigationMode.Explicit ? Navigation.Towards(direction) : FindNearest(direction));

    public override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        BeginEditing();
        MoveCaret(IndexAtScreen(point), keepsMark: false);
    }

    void IDragHandler.OnDrag(Vector2 from, Vector2 to) => MoveCaret(IndexAtScreen(to), keepsMark: true);

    void ISelectionHandler.OnSelected(bool byNavigation) { }

    void ISelectionHandler.OnDeselected() => EndEditing();

    protected override void OnCreate()
    {
        Label.IsRichText = false;
        Label.Wraps = IsMultiline;
        caretView = UiRect.Create("Caret", Label.Node).Stretch().Node.Add(new TextCaret(Label) { Color = Label.Color });
        Show();
    }

    protected override void OnFrame()
    {
        if (IsEditing && !CanInteract)
        {
            EndEditing();
        }

        for (var i = 0; IsEditing && i < TextEntry.Edits.Length; i++)
        {
            Apply(TextEntry.Edits[i]);
        }

        if (IsEditing)
        {
            Show();
        }
    }

    protected override void OnDisable()
    {
        EndEditing();
        base.OnDisable();
    }

    private void Submit()
    {
        EndEditing();
        OnSubmitted?.Invoke(text);
    }

    private void AnnounceChange(string previous)
    {
        if (text != previous)
        {
            OnChanged?.Invoke(text);
        }
    }

    private void Show()
    {
        var composition = IsEditing ? TextEntry.Composition : "";
        Label.Text = composition.Length > 0 ? text.Insert(caret, composition) : text;
        Placeholder?.Enabled = Label.Text.Length == 0;
        caretView?.Enabled = IsEditing;
        if (IsEditing && caretView != null)
        {
            caretView.Place(composition.Length > 0 ? caret : mark, caret + composition.Length, isComposing: composition.Length > 0);
            ScrollTo(caretView.AreaAt(caret + composition.Length));
        }
        else
        {
            Label.Rect.Position = Vector2.Zero;
        }
    }

    private void ScrollTo(Rect caretArea)
    {
        var (view, whole) = (Label.Rect.Area, Label.TextArea);
        var least = Vector2.Min(view.Max - whole.Max, Vector2.Zero);
        var most = Vector2.Max(view.Min - whole.Min, Vector2.Zero);
        var position = Vector2.Clamp(Label.Rect.Position, least, most);
        Label.Rect.Position = Vector2.Min(Vector2.Max(position, view.Min - caretArea.Min), view.Max - caretArea.Max);
    }

    private int IndexAtScreen(Vector2 point) => caretView?.IndexAt(Label.Rect.FromScreen(point)) ?? caret;
}
