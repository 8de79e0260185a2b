/*
 * Gives the two layout directions values 0 and 1, used to index X and Y.
 */
namespace Lusoveld.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
