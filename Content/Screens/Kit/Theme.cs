using Lusoveld.Content.Controls;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Kit;

/// <summary>What every screen needs to have been set up once.</summary>
internal static class Theme
{
    public static readonly string FontFile = App.ShippedFile("Fonts/LXGWWenKai-Regular.ttf");

    /// <summary>One face for English and both Chinese scripts.</summary>
    public static readonly Font Font = new(FontFile);

    public static void Install()
    {
        Font.Default = Font;
        UiEvents.NavigateAction = GameInput.Navigate;
        UiEvents.SubmitAction = GameInput.Submit;
        GameInput.Navigate.Enable();
        GameInput.Submit.Enable();
        if (Graphics.IsDrawing)
        {
            Paper.Prepare();
        }
    }
}
