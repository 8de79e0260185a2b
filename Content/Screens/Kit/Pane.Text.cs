using Lusoveld.Content.Icons;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.Kit;

// Wherever a key may be null, the label is left for a script to write.
internal sealed partial class Pane
{
    /// <summary>A label that wraps, and shrinks when it must.</summary>
    public Label Text(string? key = null, float size = TypeScale.Body, Color? color = null)
    {
        var label = Child(key ?? "Label", new Label
        {
            FontSize = size,
            MinFontSize = MathF.Max(size * 0.6f, TypeScale.Least),
            Color = color ?? surface.Text,
            Weight = surface.TextWeight,
            Shadow = surface.Shadow,
        });
        if (key != null)
        {
            label.Node.Add(new LocalLabel { Text = new LocalText(key) });
        }

        return label;
    }

    /// <summary>Small, quiet text.</summary>
    public Label Note(string? key = null) => Text(key, TypeScale.Small, surface.Muted);

    /// <summary>A panel's title beside the seal, over a rule. More can be added to the row that the title is in.</summary>
    public Label Title(string? key = null, string? captionKey = null)
    {
        var block = Column(6f, new Edges(0f, 0f, 0f, 8f));
        var row = block.Row(22f);
        row.Icon(CommonIcons.Seal, 58f, Palette.Vermilion).Rect.Angle = 3f;
        var title = row.Text(key, TypeScale.Title).OneLine().GrowWide();
        title.CharacterSpacing = 4f;
        title.Weight += 0.014f;
        block.Rule();
        var caption = captionKey == null ? null : block.Note();
        block.With(new PanelHeadingSkin { localizedTitle = title, caption = caption, captionText = new(captionKey), useLiveTitle = true });
        return title;
    }

    /// <summary>The heading of a part of a list, with a rule running on from it.</summary>
    public Label Section(string? key = null)
    {
        var row = Row(20f, new Edges(0f, 14f, 0f, 4f));
        var label = row.Text(key, TypeScale.Body, surface.Accent).OneLine();
        label.CharacterSpacing = 8f;
        label.Weight += 0.012f;
        row.Rule().GrowWide().Alpha = 0.3f;
        return label;
    }

    /// <summary>A key's name on a cap that is as wide as the name needs.</summary>
    public Label KeyCap(string text = "")
    {
        const float side = 44f;
        var cap = Row(0f, new Edges(12f, 0f, 12f, 3f), Anchor.Center).Height(side).With(new Image { Sprite = Paper.Cap, Color = surface.Well });
        cap.Node.Get<LayoutItem>()!.Width = new LayoutSize(Min: side);
        cap.Backdrop(Paper.CapRim, surface.Text.WithAlpha(0.75f));
        var label = cap.Text(null, TypeScale.Small).OneLine().Centered();
        label.Text = text;
        return label;
    }
}
