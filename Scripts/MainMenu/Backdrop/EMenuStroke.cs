namespace Lusoveld.MainMenu.Backdrop;

/// <summary>The ways the menu's katana can strike.</summary>
public enum EMenuStroke
{
    Line,
    Spin,
}
