namespace Lusoveld.Android;

/// <summary>The layout editor's buttons, from left to right. Outside the editor the first one is the button that opens it.</summary>
public enum TouchToolbarItem
{
    Cancel,
    Reset,
    Smaller,
    Larger,
    Save,
    Count,
}
