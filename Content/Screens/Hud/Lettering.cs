using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Hud;

/// <summary>Text that has to hold its own against a sunlit forest.</summary>
internal static class Lettering
{
    public static readonly Color PaleGold = Color.Hex(0xFFE6A6);

    private const float HudWeight = 0.02f;
    private const float DryTail = 240f;

    extension(Pane pane)
    {
        /// <summary>A label in heavier strokes than a sheet needs.</summary>
        public Label HudText(float size, Color? color = null, string? key = null)
        {
            var label = pane.Text(key, size, color);
            label.Weight = HudWeight;
            return label;
        }

        /// <summary>Centred text on a stroke of ink: something to do.</summary>
        public Label TextOnInk(float size) => pane.Shaded(pane.HudText(size), Paper.Plate, 0.74f, new Edges(40f, 15f)).Centered();

        /// <summary>A key's name on a small, dark cap.</summary>
        public Label TextOnCap(float size) => pane.Shaded(pane.HudText(size), Paper.Cap, 0.72f, new Edges(12f, 2f)).Centered();

        /// <summary>Centred text on a faint cloud: something to know.</summary>
        public Label TextOnCloud(float size, Color? color = null) =>
            pane.Shaded(pane.HudText(size, color), Washes.Cloud, 0.58f, new Edges(240f, 50f)).Centered();

        /// <summary>A stroke of ink behind this pane, drawn in from the side of the screen and running dry beyond it.</summary>
        public Pane WithSideStroke(bool isFromRight = false)
        {
            var stroke = pane.Backdrop(Paper.Swash, Palette.Ink.WithAlpha(0.7f), new Edges(CornerHud.Margin + 30f, 12f, DryTail, 12f));
            stroke.Rect.Scale = new Vector2(isFromRight ? -1f : 1f, 1f);
            return pane;
        }

        private Label Shaded(Label label, Sprite sprite, float opacity, Edges margin)
        {
            var shade = pane.Backdrop(sprite, Palette.Ink.WithAlpha(opacity), margin).At(Anchor.Center);
            shade.Node.SiblingIndex = label.Node.SiblingIndex;
            shade.Node.Add(new LabelShade(label, shade));
            return label;
        }
    }
}
