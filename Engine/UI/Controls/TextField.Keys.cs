/*
 * Turns the edits of TextEntry into changes of the text, caret and mark. OnFrame gives them to
 * Apply one by one while the field is being edited. Typing, pasting, cutting and deleting all end
 * in Replace, which swaps the marked stretch for what Admit lets through and then announces any
 * change. The label is only brought up to date by Show, normally after the frame's last edit.
 */
using System.Text;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;

namespace Lusoveld.Engine.UI;

public partial class TextField
{
    private int MarkedStart => Math.Min(mark, caret);

    private int MarkedLength => Math.Abs(mark - caret);

    // Characters beyond the basic plane take two places in the text, and the caret never stands between them.
    private int Previous => Math.Max(caret - (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : 1), 0);

    private int Next => Math.Min(caret + (caret < text.Length && char.IsHighSurrogate(text[caret]) ? 2 : 1), text.Length);

    private void Apply(TextEdit edit)
    {
        switch (edit)
        {
            case { Text: { } typed }: Replace(typed); break;
            case { Key: Key.Enter or Key.NumpadEnter } when IsMultiline: Replace("\n"); break;
            // Submit and EndEditing clear IsEditing, which makes OnFrame skip the rest of the
            // frame's edits.
            case { Key: Key.Enter or Key.NumpadEnter }: Submit(); break;
            case { Key: Key.Escape or Key.Tab }: EndEditing(); break;
            case { Key: Key.Backspace }: Delete(Previous); break;
            case { Key: Key.Delete }: Delete(Next); break;
            // Without Shift, an arrow collapses marked text to its near end: with 2 to 5 marked,
            // left goes to 2 and right to 5.
            case { Key: Key.LeftArrow }: MoveCaret(MarkedLength > 0 && !edit.Shift ? MarkedStart : Previous, edit.Shift); break;
            case { Key: Key.RightArrow }: MoveCaret(MarkedLength > 0 && !edit.Shift ? MarkedStart + MarkedLength : Next, edit.Shift); break;
            case { Key: Key.UpArrow or Key.DownArrow }: MoveLine(edit.Key == Key.UpArrow ? Direction.Up : Direction.Down, edit.Shift); break;
            // Without an earlier line break LastIndexOf gives -1, which the added 1 turns into the
            // start of the text.
            case { Key: Key.Home }: MoveCaret(text.AsSpan(0, caret).LastIndexOf('\n') + 1, edit.Shift); break;
            case { Key: Key.End }: MoveCaret(text.IndexOf('\n', caret) is >= 0 and var end ? end : text.Length, edit.Shift); break;
            case { Key: Key.A, Shortcut: true }: (mark, caret) = (0, text.Length); break;
            case { Key: Key.V, Shortcut: true }: Replace(App.Host.Clipboard); break;
            case { Key: Key.C or Key.X, Shortcut: true } when MarkedLength > 0: Copy(cuts: edit.Key == Key.X); break;
        }
    }

    private void MoveCaret(int index, bool keepsMark)
    {
        // An index found in the label can lie beyond the text, because the label also holds any
        // composition.
        caret = Math.Min(index, text.Length);
        mark = keepsMark ? mark : caret;
    }

    private void MoveLine(Direction direction, bool keepsMark)
    {
        if (IsMultiline && caretView != null)
        {
            // Earlier edits of this frame are not in the label yet, and the caret would be
            // measured against old text.
            Show();
            var area = caretView.AreaAt(caret);
            MoveCaret(caretView.IndexAt(area.Center + new Vector2(0f, direction == Direction.Up ? area.Height : -area.Height)), keepsMark);
        }
        else
        {
            OnMove(direction);
        }
    }

    private void Copy(bool cuts)
    {
        App.Host.Clipboard = text.Substring(MarkedStart, MarkedLength);
        if (cuts)
        {
            Replace("");
        }
    }

    /// <summary>Removes what is marked, or else everything between the caret and an index.</summary>
    private void Delete(int towards)
    {
        // With nothing marked, this marks the one character to remove. At either end of the text
        // the range stays empty and nothing changes.
        mark = MarkedLength > 0 ? mark : towards;
        Replace("");
    }

    private void Replace(string typed)
    {
        var previous = text;
        // Marked text goes first, so it does not count towards the limit. With "ell" marked in
        // "hello", typing "a" leaves "ho", then gives "hao" with the caret at 2.
        var rest = text.Remove(MarkedStart, MarkedLength);
        var admitted = Admit(typed, rest.Length);
        text = rest.Insert(MarkedStart, admitted);
        MoveCaret(MarkedStart + admitted.Length, keepsMark: false);
        // Comes last, since a handler may set Text and with it the caret and mark.
        AnnounceChange(previous);
    }

    /// <summary>As much of a text as fits beside what is there, without its control characters.</summary>
    private string Admit(string typed, int lengthSoFar)
    {
        var admitted = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            // The limit counts UTF-16 units, so a character that needs two is left out whole when
            // only one is free, along with everything after it.
            if (CharacterLimit > 0 && lengthSoFar + admitted.Length + rune.Utf16SequenceLength > CharacterLimit)
            {
                break;
            }

            // A pasted "\r\n" becomes "\n" in a multiline field and vanishes in a single line.
            if (!Rune.IsControl(rune) || IsMultiline && rune.Value == '\n')
            {
                admitted.Append(rune);
            }
        }

        return admitted.ToString();
    }
}
