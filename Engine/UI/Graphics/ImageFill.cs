namespace Lusoveld.Engine.UI;

/// <summary>How an image uncovers itself as its fill amount goes from 0 to 1.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromRight,

    /// <summary>Like a clock's hand, starting at the top.</summary>
    Clockwise,
}
