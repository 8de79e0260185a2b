using System.Text;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Tests.Capture;
using Lusoveld.Tests.Screens;
using Lusoveld.UI;
using Ostrum.BugReports;

namespace Lusoveld.Tests.BugReports;

public sealed class BugReportTests : IDisposable
{
    private const string GameKey = "open-sesame";

    private readonly LoopbackReceiver receiver = new();

    public void Dispose() => receiver.Dispose();

    [Fact]
    public void A_report_from_the_pause_menu_arrives_with_its_fields_screenshot_and_scrubbed_logs()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false, draws: true, root => Connect(root.Node.GetInChildren<BugReportPanel>()!));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        File.WriteAllText(Path.Combine(rig.Host.DataFolder, "Lusoveld-prev.log"), "Last time");
        Log.Info($"Looked in {home}/saves");
        rig.Host.Press(Key.Escape);
        rig.Host.TakePicture();
        rig.Panel<PauseMenuPanel>().Node.GetAllInChildren<MenuButton>().Single(button => button.MenuAction == EMenuAction.ReportBug).Click();
        rig.Game.Run(0.3f);

        var form = rig.Panel<BugReportPanel>();
        rig.Host.Type(" 熊猫 <b>sat</b> ");
        form.emailField.Text = "a@b";
        Assert.Equal("That email address doesn't look right.", Send(rig, form));
        form.emailField.Text = " a@b.c ";
        Assert.Equal("Thank you! Your report was sent.", Send(rig, form));

        Assert.Contains($"X-Bug-Report-Key: {GameKey}\n", receiver.Head);
        Assert.Equal(["fields", "description", "email", "screenshot", "log", "previousLog"], receiver.Parts.Keys);
        Assert.Equal(["熊猫 <b>sat</b>", "a@b.c", "Last time"], new[] { "description", "email", "previousLog" }.Select(receiver.Text));
        Assert.StartsWith("""{"Fields":[{"Name":"Version","Value":""", receiver.Text("fields"));
        Assert.Contains("""{"Name":"Seed","Value":"7"}""", receiver.Text("fields"));
        Assert.Contains("Looked in %USERPROFILE%/saves", receiver.Text("log"));
        Assert.Equal(CaptureRig.Width, TextureFiles.Decode("Sent", receiver.Parts["screenshot"])!.Width);

        form.cancelButton.Click();
        form.Open();
        Assert.Equal("", form.descriptionField.Text);
        Assert.Equal("Please wait a moment before sending another report.", Send(rig, form));
        Assert.Empty(rig.Host.Problems);
    }

    [Fact]
    public void Each_way_of_failing_shows_its_status_and_keeps_the_key_out_of_the_log()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false);
        rig.Game.OpenMainMenu();
        var form = Stage.Find<BugReportPanel>()!;
        Assert.False(form.IsAvailable);
        Assert.True(BugReportSettingsValidator.TryValidate(CaptureTuning.CreateBugReports(), []));
        Connect(form);
        form.Open();

        const string failed = "The report could not be sent.";
        (string Endpoint, int Status, string Shown, string Logged)[] cases =
        [
            (receiver.Address, 429, "Too many reports at once.", "429"), (receiver.Address, 500, failed, "500"),
            (receiver.Address, 302, failed, "302"), ("not an address", 200, failed, "0"), ("file:///etc/hosts", 200, failed, "0"),
            ("http://127.0.0.1:1", 200, failed, "0"), (receiver.Address, LoopbackReceiver.NeverAnswers, failed, "0 Request timed out"),
        ];
        foreach (var (endpoint, status, shown, logged) in cases)
        {
            (form.settings.endpoint, receiver.Status) = (endpoint, status);
            form.settings.timeoutSeconds = status == LoopbackReceiver.NeverAnswers ? 1 : 30;
            Assert.Equal((shown, form.errorColor), (Send(rig, form), form.statusLabel.Color));
            Assert.StartsWith($"[BugReportSender] The report was not sent: {logged}", rig.Host.Problems[^1]);
        }

        Assert.DoesNotContain("Seed", receiver.Text("fields"));
        Assert.DoesNotContain(rig.Host.Logged, entry => entry.Message.Contains(GameKey));
        foreach (var language in new[] { "zh-Hans", "zh-Hant", "en" })
        {
            rig.Game.ChangeSettings(settings => settings.General.LanguageCode = language);
            ScreenAudit.Check(rig.Host, form.Node);
        }
    }

    [Fact]
    public void A_long_log_is_cut_at_a_line_and_names_are_scrubbed_in_any_spelling()
    {
        using var host = new TestHost().Start();
        var path = Path.Combine(host.DataFolder, "Long.log");
        File.WriteAllText(path, "first\nsecond\nthird\n");
        Assert.Equal("[The start of the log is left out.]\nthird\n", Encoding.UTF8.GetString(BugReportLog.ReadTail(path, 9)!));
        Assert.Equal(
            @"%USERPROFILE%\a %USERPROFILE%/b D:\users\<user>\c /Users/Li.Wei",
            BugReportLog.Scrub(@"c:\users\li.wei\a C:/Users/Li.Wei/b D:\users\LI.WEI\c /Users/Li.Wei", @"C:\Users\Li.Wei", "Li.Wei"));
    }

    [Fact]
    public void Durations_keep_whole_days() => Assert.Equal("25:00:07", BugReportSystemInfo.FormatDuration(25 * 3600 + 7));

    [Fact]
    public void Addresses_with_a_slip_are_refused() =>
        Assert.DoesNotContain(["", "@b.c", "a@@b.c", "a@.c", "a@b.", "a.b@c", "a b@c.d"], BugReportEmail.LooksValid);

    private static string Send(CaptureRig rig, BugReportPanel form)
    {
        rig.Game.Step();
        form.sendButton.Click();
        rig.WaitFor(() => form.statusLabel.Text != "Sending…");
        return form.statusLabel.Text;
    }

    private void Connect(BugReportPanel form) => (form.settings.endpoint, form.settings.gameKey) = (receiver.Address, GameKey);
}
