/*
 * Selects a light's kind; the zero value is Sun, although Light starts as Point.
 */
namespace Lusoveld.Engine.Rendering;

public enum LightKind
{
    Sun,
    Point,
}
