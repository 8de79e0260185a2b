namespace Lusoveld.Engine.UI;

/// <summary>Hears a pointer come over its node or anything beneath it, and leave again.</summary>
public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}
