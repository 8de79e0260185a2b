using Lusoveld.Content.Screens.Kit;
using Lusoveld.Core;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Scenes;

/// <summary>The black between two scenes, with spinning rings, a word and a sword cut under it.</summary>
internal static class LoadingScene
{
    private const string TextKey = "loading.label";

    /// <summary>Over every screen and the touch controls, and under the developer tools.</summary>
    private const int SortOrder = 31000;

    public static void Build(Scene scene)
    {
        var backdrop = new Node("Backdrop");
        var canvas = Pane.Canvas("Loading", SortOrder);
        var black = canvas.Area("Black").With(new Image { Color = Color.Black, CatchesPointer = true });
        var content = canvas.Area("Content", Surface.Ink);
        content.Backdrop(Paper.Grove, Palette.Leaf.WithAlpha(0.2f)).At(Anchor.BottomRight, -40f).Size(500f, 1000f);
        content.Area("Rings").At(Anchor.Center, 0f, 80f).With(new LoadingAnimation { color = Palette.Cream, ringThickness = 3f });

        var slash = content.Backdrop(Paper.Slash, Palette.Vermilion).At(Anchor.Center, 0f, -84f).Size(520f, 52f);
        slash.Node.Add(new LoadingSlashAnimation { slash = slash });

        var screen = canvas.Node.Add(new LoadingScreen
        {
            blackGroup = black.Group,
            contentGroup = content.Group,
            loadingText = new LocalText(TextKey),
            backdropCamera = backdrop.Add(new Camera { VisibleLayers = default }),
            audioListener = backdrop.Add(new Listener()),
        });

        // After the screen, which writes the bare word, so that the dots are added to it.
        screen.label = BuildLabel(content);
    }

    private static Label BuildLabel(Pane content)
    {
        // Set off to the right by half the room that the dots keep, so that the word itself is centred.
        var label = content.Text(null, TypeScale.Heading).Centered().At(Anchor.Center, 32f, -24f).Size(800f, 64f);
        label.CharacterSpacing = 22f;

        // The animator is added first, so that it is listening when the first text arrives.
        var binding = new LocalLabel { Text = new LocalText(TextKey) };
        label.Node.Add(new LoadingTextAnimator { localizeStringEvent = binding });
        label.Node.Add(binding);
        return label;
    }
}
