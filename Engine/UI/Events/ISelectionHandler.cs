namespace Lusoveld.Engine.UI;

/// <summary>Hears its own node become the selection and cease to be it.</summary>
public interface ISelectionHandler
{
    /// <param name="byNavigation">Whether keys or a stick moved the selection, rather than code or a pointer.</param>
    void OnSelected(bool byNavigation);

    void OnDeselected() { }
}
