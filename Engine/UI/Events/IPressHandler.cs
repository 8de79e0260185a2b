namespace Lusoveld.Engine.UI;

/// <summary>Takes the presses on its node, and those beneath it that nothing nearer takes. Points are screen pixels.</summary>
public interface IPressHandler
{
    void OnPointerDown(Vector2 point) { }

    void OnPointerUp() { }

    /// <summary>The pointer was let go where it was pressed, and dragged nothing else away meanwhile.</summary>
    void OnPointerClick() { }
}
