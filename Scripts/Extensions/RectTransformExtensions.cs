using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Ostrum.Extensions;

/// <summary>Ways to place an interface rectangle.</summary>
public static class RectTransformExtensions
{
    /// <summary>Columns run to the right and rows downward.</summary>
    public static void SetGridPosition(this UiRect rect, Vector2 cellSize, (int Column, int Row) cell) =>
        rect.Position = cellSize * new Vector2(cell.Column, -cell.Row);

    /// <summary>Moves the rectangle just enough to stay that many pixels inside the screen. One too large to fit is pinned mid-screen.</summary>
    public static void KeepInScreen(this UiRect rect, float padding)
    {
        var pivot = rect.ToScreen(Vector2.Zero);
        var size = rect.ScreenBounds.Size;
        var least = rect.Pivot * size + new Vector2(padding);
        var most = Screen.Size - (Vector2.One - rect.Pivot) * size - new Vector2(padding);

        var target = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            target[axis] = least[axis] > most[axis] ? Screen.Size[axis] / 2f : Scalar.Clamp(pivot[axis], least[axis], most[axis]);
        }
        rect.Position += rect.Parent is { } parent ? parent.FromScreen(target) - parent.FromScreen(pivot) : target - pivot;
    }
}
