/*
 * Builds a card of fixed size as a column, so the order in which parts are added is their order
 * from top to bottom. The RunSummaryCardElement is put on the card first and its label fields are
 * filled along the way; they are complete only when Build returns. The labels get no text here.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>The run as a sealed certificate.</summary>
internal static class RunCard
{
    /// <summary>
    /// Public because the end screen places its row of small buttons by the card's size.
    /// </summary>
    public const float Width = 440f;
    public const float Height = 530f;

    public static RunSummaryCardElement Build(Pane parent)
    {
        // The centre is only a starting place: the end screen moves the returned card to its
        // stage's top right.
        var slip = parent.Area("Run card", Surface.Parchment).At(Anchor.Center).Size(Width, Height).AsCard().WithGrove(440f);
        slip.Node.Get<StackLayout>()!.Padding = new Edges(38f, 30f);
        var card = slip.With(new EndScreenCardSpotlight()).Node.Add(new RunSummaryCardElement());

        var heading = slip.Row(18f, align: Anchor.Center);
        heading.Icon(CommonIcons.Seal, 56f, Palette.Vermilion).Rect.Angle = 3f;
        card.titleLabel = heading.Text(size: TypeScale.Title).OneLine();
        // Added to the weight the label already has, not set in its place.
        card.titleLabel.Weight += 0.014f;
        card.seedLabel = slip.Text(size: TypeScale.Lead, color: Palette.Vermilion).OneLine().Centered();

        var table = slip.Column(4f, new Edges(0f, 10f, 0f, 4f));
        table.Rule();
        var columns = table.Row(8f);
        card.namesLabel = columns.Text(color: Palette.Umber).OneLine().GrowWide();
        card.valuesLabel = columns.Text().OneLine().Aligned(Anchor.Right);
        // Names and values are two separate labels, so only equal line heights keep a name level
        // with its value.
        card.namesLabel.LineHeight = card.valuesLabel.LineHeight = 1.68f;
        table.Rule();

        card.katanaLabel = slip.Text(size: TypeScale.Small).OneLine().Centered();
        // The one label here that may wrap; it takes whatever height the parts above leave.
        card.vowsLabel = slip.Text(size: TypeScale.Least, color: Palette.Umber).Centered().GrowTall();
        return card;
    }
}
