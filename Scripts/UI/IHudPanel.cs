namespace Lusoveld.UI;

/// <summary>The life cycle of a HUD panel, driven by the interface's manager alone.</summary>
public interface IHudPanel
{
    void Initialize(IGameContext gameContext);

    void CleanUp();

    void Show();

    void Hide();
}
