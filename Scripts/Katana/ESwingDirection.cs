namespace Lusoveld.Katana;

/// <summary>The way a swing crosses the view.</summary>
public enum ESwingDirection
{
    RightToLeft,
    LeftToRight,
}
