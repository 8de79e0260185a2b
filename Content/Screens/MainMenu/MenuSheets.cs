using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.MainMenu;

/// <summary>What the new-run and unlocks screens share: a sheet of picture tiles, with a slip of ink beside it.</summary>
internal static class MenuSheets
{
    public const float TileGap = 14f;
    public const int TilesAcross = 7;
    public const float LandscapeHeight = 140f;
    public const float PortraitHeight = 136f;

    public static readonly ImageMaterial LockedPicture = new(Saturation: 0.15f, Brightness: 0.6f);

    private const float SheetWidth = 1290f;
    private const float SheetHeight = 1010f;
    private const float SlipWidth = 500f;
    private const float Gutter = 44f;

    extension(Pane pane)
    {
        public Pane MainSheet() =>
            pane.Parchment(SheetWidth, SheetHeight).At(Anchor.Center, -(SlipWidth + Gutter) / 2f).Padded(new Edges(64f, 36f), 8f);

        /// <summary>Hangs level with the sheet's top, and leaves the katana in view beneath it.</summary>
        public Pane SideSlip()
        {
            var slip = pane.Ink(SlipWidth).Padded(new Edges(54f, 44f), 10f);
            (slip.Rect.Pivot, slip.Rect.Position) = (Anchor.Top, new Vector2((SheetWidth + Gutter) / 2f, SheetHeight / 2f));
            return slip;
        }

        public Pane Padded(Edges padding, float gap)
        {
            var layout = pane.Node.Get<StackLayout>()!;
            (layout.Padding, layout.Spacing) = (padding, gap);
            return pane;
        }

        /// <summary>A picture on a ground of ink, with room over it for the lock.</summary>
        public Image Picture(float height)
        {
            var frame = pane.Area("Picture", Surface.Ink).Height(height).With(new Image { Color = Palette.Ink });
            return frame.Area("Fading").Child("Image", new Image());
        }

        public Label Caption(float height) => pane.Text(size: TypeScale.Least).Centered().Height(height);

        public Image Padlock(Color color) => pane.Icon(CommonIcons.Lock, 30f, color).OutsideLayout().At(Anchor.TopRight, -4f, -4f);
    }

    public static Pane Tile() => Pane.Template("Tile", Surface.Parchment).AsCard().Padded(new Edges(7f, 7f, 7f, 3f), 2f);
}
