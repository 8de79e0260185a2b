/*
 * Builds the title shown at the start of a run, and the panel for lessons, notices and lore. The
 * methods only place labels and hand over texts, sounds and input actions; when something is said
 * is up to the panels. The three labels of the notices share one group but stand at different
 * heights, so they can be read at the same time.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.Hud;

/// <summary>The opening title, the lessons, the notices and the lore.</summary>
internal static class StoryHud
{
    public static RunIntroHudPanel Intro(Pane hud)
    {
        var panel = hud.Area("Intro");
        // The group of this area carries the cloud, both lines and the underline, so they can fade
        // as one.
        var title = panel.Area("Title").At(Anchor.Center, 0f, 130f).Size(1800f, 280f);
        title.Backdrop(Washes.Cloud, Palette.Ink.WithAlpha(0.42f), new Edges(500f, 260f));
        var name = title.HudText(TypeScale.Display, key: "intro.title").OneLine().Centered().At(Anchor.Top).Size(1800f, 160f);
        // Starts 152 below the title's top while the name's box is 160 high, which tucks the
        // stroke 8 up under the name.
        var underline = title.Backdrop(Paper.Slash, Palette.Vermilion).At(Anchor.Top, 0f, -152f).Size(1000f, 56f);
        // Not handed to the panel: its text is fixed by its key, and it comes and goes with the
        // title's group.
        title.HudText(TypeScale.Lead, key: "intro.line").OneLine().Centered().At(Anchor.Bottom, 0f, 10f).Size(1400f, 46f).CharacterSpacing = 6f;
        return panel.Node.Add(new RunIntroHudPanel
        {
            canvasGroup = panel.Group,
            titleGroup = title.Group,
            titleLabel = name,
            underline = underline.Rect,

            // Long enough to read the line under the name.
            holdDuration = 2f,
        });
    }

    /// <summary>
    /// The layout decides only how low the lesson starts and how wide the lore may be: 96 and 1200
    /// in the open, 156 and 760 around touch controls, whose bottom corners must stay free.
    /// </summary>
    public static NoticeHudPanel Notices(Pane hud, HudLayout layout)
    {
        var panel = hud.Area("Notices");
        // The labels start without a key, and their shades stay at zero alpha while the text is
        // empty, so an idle label leaves no stroke or cloud behind. Steps that name no input
        // action, such as Collect, have only their text to show.
        return panel.Node.Add(new NoticeHudPanel
        {
            canvasGroup = panel.Group,
            tutorialLabel = panel.TextOnInk(TypeScale.Lead).At(Anchor.Top, 0f, -layout.TutorialTop).Size(1100f, 90f),
            noticeLabel = panel.TextOnCloud(TypeScale.Heading, Lettering.PaleGold).At(Anchor.Center, 0f, 250f).Size(1200f, 100f),
            loreLabel = panel.TextOnCloud(TypeScale.Lead).At(Anchor.Bottom, 0f, 170f).Size(layout.LoreWidth, 90f),
            glyphSettings = GamepadGlyphs.Settings,
            tutorialSteps =
            [
                new(ETutorialStep.TakeKatana, new("tutorial.takeKatana"), GameInput.Interact),
                new(ETutorialStep.Cut, new("tutorial.cut"), GameInput.Attack),
                new(ETutorialStep.Collect, new("tutorial.collect")),
                new(ETutorialStep.Deposit, new("tutorial.deposit")),
                new(ETutorialStep.Upgrade, new("tutorial.upgrade"), GameInput.Interact),
            ],
            harvestPromptText = new("tutorial.harvest"),
            harvestPromptAction = GameInput.Focus,
            harvestNothingText = new("notice.harvestNothing"),
            abilityRewardText = new("notice.ability"),
            upgradeRewardText = new("notice.upgrade"),
            currencyRewardText = new("notice.currency"),
            revealRewardText = new("notice.reveal"),
            cosmeticRewardText = new("notice.cosmetic"),
            pandaRewardText = new("notice.panda"),
            newUpgradeText = new("notice.newUpgrade"),
            ancientBambooText = new("notice.ancient"),
            goldenClearedText = new("notice.goldenCleared"),
            loreFormat = new("notice.lore"),
            tutorialSfx = InterfaceSounds.TutorialStep,
            noticeSfx = InterfaceSounds.Notice,
            loreSfx = InterfaceSounds.LoreLine,
        });
    }
}
