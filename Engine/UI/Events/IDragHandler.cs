namespace Lusoveld.Engine.UI;

/// <summary>Takes the drags that start on or beneath its node. Points are screen pixels.</summary>
public interface IDragHandler
{
    void OnDrag(Vector2 from, Vector2 to);

    void OnDragEnd() { }
}
