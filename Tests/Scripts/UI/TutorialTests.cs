/*
 * Plays the game through an interface rig and checks what guidance the player can read at each
 * moment: tutorial lessons, lore lines and notices. Each test builds its own rig, acts through
 * taps or directly on the game's modules, lets game time run and then reads the labels. Seen gives
 * null for a label that is not showing, so it checks visibility, while Text is read where only the
 * wording counts. The running time between steps matters, because labels appear, type out and
 * vanish over time.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Progression;
using Lusoveld.Tools;
using Lusoveld.UI;
using static Lusoveld.Tests.UI.InterfaceRig;

namespace Lusoveld.Tests.UI;

public sealed class TutorialTests
{
    [Fact]
    public void The_lessons_lead_from_the_sword_to_the_first_upgrade()
    {
        using var rig = new InterfaceRig();
        var lessons = rig.Notices.tutorialSteps;
        var line = rig.Notices.tutorialLabel;
        rig.Game.Run(3f);
        Assert.StartsWith("[E] Take the katana", Seen(line));
        Assert.Equal([ETutorialStep.TakeKatana], LitSteps(rig));

        rig.LookAt(rig.Game.Actor<KatanaBoxComponent>().GetActor().Node.GetInChildren<Collider>()!.Bounds.Center);
        Assert.Equal("[E] Take the katana", Seen(rig.Ui.interactionPanel!.promptLabel));
        rig.Tap(Key.E);
        rig.Game.RunUntil(() => rig.Player is { katanaModule.HasKatana: true, IsInputBlocked: false });
        Assert.Null(Seen(rig.Ui.interactionPanel.promptLabel));

        var swordsman = new Swordsman(rig.Game).EnterGrove(fromHut: 16f, gap: 0.6f, pitch: 10f);
        // Assigns the steps read at the start once more, so that the lessons after EnterGrove run
        // on that same list.
        rig.Notices.tutorialSteps = lessons;
        Assert.Equal("[LMB] Cut down some bamboo", Seen(line));

        // The condition also acts: each check taps the mouse again, so the cutting goes on until
        // the label moves to the next lesson.
        rig.Game.RunUntil(() =>
        {
            rig.Host.Tap(MouseButton.Left);
            return line.Text.StartsWith("Walk over");
        });
        // Settling comes before the next line, which takes the first active pickup and would throw
        // if there were none.
        new Feller(rig.Game).Settle();
        swordsman.Stand(rig.Game.Context.CutPieceManager!.ActivePickups[0].Node.Position);
        rig.Game.RunUntil(() => line.Text.StartsWith("Carry"));

        // The lesson counts towards the cheapest upgrade. With a goal of 15, depositing 14 must
        // end the label in " 14/15", and one more piece must switch it to buying.
        rig.Progression.TryGetCheapestUpgradeCost(out var goal);
        rig.Progression.DepositBamboo(goal - 1, 1);
        Assert.EndsWith($" {goal - 1}/{goal}", line.Text);
        rig.Progression.DepositBamboo(1, 1);
        Assert.StartsWith("[E] Buy an upgrade", line.Text);
        rig.Game.Run(1f);
        Assert.Equal([ETutorialStep.Upgrade], LitSteps(rig));

        // Contains calls TryBuyUpgrade on one enum value after another and stops at the first that
        // returns true, so exactly one upgrade is bought.
        Assert.Contains(Enum.GetValues<EUpgrade>(), rig.Progression.TryBuyUpgrade);
        rig.Game.Run(0.5f);
        Assert.Null(Seen(line));

        // Reads the label from rig.Notices again, because line was taken before the reload.
        rig.Game.SaveAndReload().Run(4f);
        Assert.Null(Seen(rig.Notices.tutorialLabel));
    }

    [Fact]
    public void The_opening_shows_only_the_title_and_a_pause_holds_the_first_lesson_back()
    {
        using var rig = new InterfaceRig(skipsIntro: false);
        rig.Game.Run(2f);
        Assert.Equal("Bamboo Forest", Seen(rig.Ui.introPanel!.titleLabel));
        Assert.Null(Seen(rig.Ui.carryPanel!.countLabel));
        Assert.Equal(0f, rig.Ui.aimDotCanvas!.Alpha);

        rig.Player.introModule!.Skip();
        rig.Game.Run(0.3f);
        Assert.Null(Seen(rig.Ui.introPanel.titleLabel));
        Assert.Equal(1f, rig.Ui.aimDotCanvas.Alpha);

        // The pause has to come before the first lesson shows. Two seconds of it leave the label
        // at alpha 0, and 0.3 seconds after resuming it can be seen.
        rig.Tap(Key.Escape);
        rig.Game.Run(2f);
        Assert.Equal(0f, rig.Notices.tutorialLabel.Alpha);
        rig.Tap(Key.Escape);
        rig.Game.Run(0.3f);
        Assert.NotNull(Seen(rig.Notices.tutorialLabel));
    }

    [Fact]
    public void A_lesson_follows_the_device_the_language_and_the_map()
    {
        using var rig = new InterfaceRig(new RunSetupDataModel { Map = "NettleField" });
        var line = rig.Notices.tutorialLabel;
        rig.Player.katanaModule!.GiveKatana();
        // No frame runs after GiveKatana, so the wording must already be right when that call
        // returns.
        Assert.Equal("[LMB] Cut down some nettles", line.Text);

        rig.Tap(rig.Host.PlugGamepad(), GamepadButton.South);
        rig.Game.ChangeSettings(settings => settings.General.LanguageCode = "zh-Hans");
        Assert.Matches("^<sprite=[^>]*RT> 斩倒几株荨麻$", line.Text);
    }

    [Fact]
    public void The_harvest_is_taught_from_the_first_charge_until_it_is_used()
    {
        using var rig = new InterfaceRig();
        var focus = new Swordsman(rig.Game).EnterGrove(fromHut: 16f, gap: 0.6f, pitch: 10f).Player.focusModule!;
        // A meter at 0.999 is just short of a charge, so the swings below soon complete the first
        // one.
        focus.ApplyDataModel(new PlayerDataModel { FocusMeter = 0.999f });
        rig.Game.RunUntil(() =>
        {
            rig.Host.Tap(MouseButton.Left);
            return focus.Charges > 0;
        });
        rig.Game.Run(0.5f);
        Assert.StartsWith("[RMB] Hold to send", Seen(rig.Notices.tutorialLabel));
        Assert.Equal("[RMB]", Seen(rig.Ui.focusPanel!.readyLabel));

        rig.Player.carryModule!.ApplyDataModel(new PlayerDataModel { CarriedCount = 5 });
        // The button is pressed and not released, so one hold carries the ring past half and on to
        // the harvest.
        rig.Host.Press(MouseButton.Right);
        rig.Game.RunUntil(() => rig.Ui.harvestHoldPanel!.ringFill.FillAmount > 0.5f);
        Assert.Equal(1f, rig.Ui.harvestHoldPanel!.ringGroup.Alpha);
        rig.Game.RunUntil(() => focus.HasHarvested);
        rig.Game.Run(0.5f);
        Assert.Null(Seen(rig.Notices.tutorialLabel));
        Assert.Null(Seen(rig.Ui.focusPanel.readyLabel));
    }

    [Fact]
    public void A_lore_line_types_itself_out_and_stays_for_five_seconds()
    {
        using var rig = new InterfaceRig();
        var lore = rig.Notices.loreLabel!;
        // About 40 characters appear after one second, and 80 are visible at the end, two more
        // than the text passed in. Typing therefore takes about 2 seconds and the line stays for
        // 5: it is still opaque at 6.9 seconds and gone at 7.4.
        rig.Notices.ShowLoreLine(new string('a', 78));
        rig.Game.Run(1f);
        Assert.InRange(lore.VisibleCharacters, 38, 42);
        rig.Game.Run(5.9f);
        Assert.Equal((80, 1f), (lore.VisibleCharacters, lore.Alpha));
        rig.Game.Run(0.5f);
        Assert.Null(Seen(lore));
    }

    [Fact]
    public void Rewards_and_newly_offered_upgrades_are_announced()
    {
        using var rig = new InterfaceRig();
        var notice = rig.Notices.noticeLabel;
        // ToList makes the eight claims happen once, here. Left lazy, each Contains below would
        // claim rewards again.
        var announced = Enumerable.Range(0, 8).Select(_ =>
        {
            rig.Game.Context.RunManager!.ClaimShrineReward(rig.Player.Node.Position);
            return notice.Text;
        }).ToList();
        Assert.Contains("Learned Blade Tornado [Q]", announced);
        Assert.Contains("Learned Ancient Spirit", announced);

        var locked = rig.Progression.Upgrades.First(upgrade => rig.Progression.IsUpgradeWaitingForLevel(upgrade.Upgrade));
        // Buys the required upgrade until the locked one opens. The assertion inside the loop ends
        // it if a purchase fails, which would otherwise repeat forever.
        rig.Progression.AddCurrency(1_000_000);
        while (!rig.Progression.IsUpgradeAvailable(locked.Upgrade)) Assert.True(rig.Progression.TryBuyUpgrade(locked.RequiredMaxedUpgrade));
        Assert.Equal($"New upgrade at the station: {locked.DisplayName.Get()}", Seen(notice));
        rig.Game.Run(4.4f);
        Assert.Null(Seen(notice));
    }

    /// <summary>
    /// A step counts as lit when the mesh under its highlight's landmark is enabled. The query is
    /// lazy, so it reads the state at the moment it is compared.
    /// </summary>
    private static IEnumerable<ETutorialStep> LitSteps(InterfaceRig rig) =>
        from highlight in rig.Game.Actors<TutorialHighlightComponent>()
        where highlight.Node.GetInChildren<CueLandmark>()!.Node.GetInChildren<MeshView>()!.Enabled
        select highlight.Step;
}
