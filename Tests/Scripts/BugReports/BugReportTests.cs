/*
 * Sends bug reports from the real form, or straight through the sender, to an HTTP server on the
 * loopback address, then compares the request, the form's status line and the game's log. Connect
 * points a form at the receiver. One Send helper clicks through the form and waits for its status,
 * the other runs the sender's routine and waits for its result. xUnit builds a new instance for
 * each test, so a request seen in one test can't come from another. The last tests call the
 * settings check, the log helpers, the duration format and the address check without sending
 * anything.
 */
using System.Net;
using System.Text;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Tests.Capture;
using Lusoveld.Tests.Screens;
using Lusoveld.Tools;
using Lusoveld.UI;
using Ostrum.BugReports;

namespace Lusoveld.Tests.BugReports;

public sealed class BugReportTests : IDisposable
{
    /// <summary>
    /// Looked for in the request's header, where it must appear, and in the log, where it must not.
    /// </summary>
    private const string GameKey = "open-sesame";

    private readonly LoopbackReceiver receiver = new();

    public void Dispose() => receiver.Dispose();

    [Fact]
    public void A_report_from_the_pause_menu_arrives_with_its_fields_screenshot_and_scrubbed_logs()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false, draws: true, root => Connect(root.Node.GetInChildren<BugReportPanel>()!));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Planted before the form is used, so that the previousLog part has known text to carry.
        File.WriteAllText(Path.Combine(rig.Host.DataFolder, "Lusoveld-prev.log"), "Last time");
        // Puts the profile folder into the current log; the sent copy must show %USERPROFILE% in
        // its place.
        Log.Info($"Looked in {home}/saves");
        rig.Host.Press(Key.Escape);
        rig.Host.TakePicture();
        rig.Panel<PauseMenuPanel>().Node.GetAllInChildren<MenuButton>().Single(button => button.MenuAction == EMenuAction.ReportBug).Click();
        rig.Game.Run(0.3f);

        var form = rig.Panel<BugReportPanel>();
        // The outer spaces must be gone on arrival while the tags stay as typed. The Chinese
        // characters show that the part travels as UTF-8. Nothing is clicked first, so the
        // description field must take the keyboard when the form opens.
        rig.Host.Type(" 熊猫 <b>sat</b> ");
        // The domain has no dot, so the form refuses the address. The send that follows at once
        // succeeds, which shows that a refusal does not start the wait between reports.
        form.emailField.Text = "a@b";
        Assert.Equal("That email address doesn't look right.", Send(rig, form));
        form.emailField.Text = " a@b.c ";
        Assert.Equal("Thank you! Your report was sent.", Send(rig, form));

        Assert.Contains($"X-Bug-Report-Key: {GameKey}\n", receiver.Head);
        // The keys come in the order in which the parts arrived, so this checks their order as
        // well as their names.
        Assert.Equal(["fields", "description", "email", "screenshot", "log", "previousLog"], receiver.Parts.Keys);
        Assert.Equal(["熊猫 <b>sat</b>", "a@b.c", "Last time"], new[] { "description", "email", "previousLog" }.Select(receiver.Text));
        Assert.StartsWith("""{"Fields":[{"Name":"Version","Value":""", receiver.Text("fields"));
        Assert.Contains("""{"Name":"Seed","Value":"7"}""", receiver.Text("fields"));
        Assert.Contains("Looked in %USERPROFILE%/saves", receiver.Text("log"));
        Assert.Equal(CaptureRig.Width, TextureFiles.Decode("Sent", receiver.Parts["screenshot"])!.Width);

        // Closing and opening again must empty the description but keep the wait that the
        // successful send began.
        form.cancelButton.Click();
        form.Open();
        Assert.Equal("", form.descriptionField.Text);
        Assert.Equal("Please wait a moment before sending another report.", Send(rig, form));
        Assert.Empty(rig.Host.Problems);
    }

    [Fact]
    public void The_main_menus_report_holds_the_menu_as_it_was_seen_before_the_form_came_up()
    {
        var host = new TestHost { Draws = true, SkipsDrawing = true, Resolution = (CaptureRig.Width, CaptureRig.Height) };
        using var game = new GameDriver(host);
        game.OpenMainMenu();
        var form = game.Menu.bugReportPanel!;
        Connect(form);
        // The menu is already open when Connect gives the form its endpoint, so the button is
        // switched on by hand.
        game.Menu.reportBugButton!.Node.SetActive(true);
        game.Run(1f);
        // Has to be taken before the click, since it is the measure for the picture that the form
        // captures.
        var seen = game.Host.TakePicture();

        game.Menu.reportBugButton.Click();

        // The frame in which the form begins to fade in, and then the form at full strength.
        game.Host.TakePicture();
        game.Run(0.3f);
        var shown = game.Host.TakePicture();

        // The captured picture must equal the earlier one exactly. That alone would also hold if
        // the form never changed the screen, so the last check asks for a clear difference once
        // the form has faded in.
        var captured = form.screenshotPreview.Texture!;
        Assert.True(form.IsOpen && form.screenshotToggle.Interactable);
        Assert.Equal((seen.Width, seen.Height), (captured.Width, captured.Height));
        Assert.Equal(0.0, MeanDifference(seen, captured));
        Assert.True(MeanDifference(seen, shown) > 10.0, "The form does not show, so the picture cannot tell.");
    }

    [Fact]
    public void Each_way_of_failing_shows_its_status_and_keeps_the_key_out_of_the_log()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false);
        rig.Game.OpenMainMenu();
        var form = Stage.Find<BugReportPanel>()!;
        // An endpoint of spaces counts as none, which makes the form unavailable until Connect
        // fills it in.
        form.settings.endpoint = " ";
        Assert.False(form.IsAvailable);
        Connect(form);
        form.Open();

        // In the cases below, Logged is the HTTP status, or 0 where no answer came: an unusable
        // address, a file address, a refused connection or a timeout. The receiver answers a GET
        // with 200, so if the 302 were followed by one, the report would seem sent; the logged 302
        // shows that it is not followed.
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
            // The silent case has to run into its timeout, so it gets one second; the others get
            // 30 so that a slow machine does not turn them into timeouts.
            form.settings.timeoutSeconds = status == LoopbackReceiver.NeverAnswers ? 1 : 30;
            // Tuple elements are evaluated from left to right, so the colour is read after Send
            // has ended. Swapping them would compare the colour left by the try before.
            Assert.Equal((shown, form.errorColor), (Send(rig, form), form.statusLabel.Color));
            Assert.StartsWith($"[BugReportSender] The report was not sent: {logged}", rig.Host.Problems[^1]);
        }

        (form.settings.endpoint, form.settings.gameKey, receiver.Status) = (receiver.Address, GameKey + "\r\nHost: elsewhere", 200);
        // The receiver would answer 200 here, so the failure comes from the line break inside the
        // key and not from the answer.
        Assert.Equal(failed, Send(rig, form));

        // This report began in the main menu, where no run is going on, so it has no seed; the one
        // from the pause menu does.
        Assert.DoesNotContain("Seed", receiver.Text("fields"));
        Assert.DoesNotContain(rig.Host.Logged, entry => entry.Message.Contains(GameKey));
        foreach (var language in new[] { "zh-Hans", "zh-Hant", "en" })
        {
            rig.Game.ChangeSettings(settings => settings.General.LanguageCode = language);
            ScreenAudit.Check(rig.Host, form.Node);
        }
    }

    [Fact]
    public void A_proxy_that_refuses_the_report_does_not_get_its_password_logged()
    {
        using var host = new TestHost().Start();
        var usualProxy = HttpClient.DefaultProxy;
        // The proxy is shared by the whole process, hence the finally block that puts the usual
        // one back. The user name and password go between the slashes and the host of the
        // receiver's address.
        HttpClient.DefaultProxy = new WebProxy(receiver.Address.Replace("//", "//li:hunter2@"));
        receiver.Status = 403;
        try
        {
            // For an https endpoint the client first asks the proxy for a tunnel with CONNECT,
            // which the receiver refuses with 403. The endpoint's own name is never looked up
            // here, and .invalid is reserved so that it can't exist.
            Assert.Equal(EBugReportResult.Failed, Send(host, new BugReportSettings { endpoint = "https://reports.invalid" }));
        }
        finally
        {
            HttpClient.DefaultProxy = usualProxy;
        }

        // Proves that the request went through the proxy; otherwise the password's absence from
        // the log would mean nothing.
        Assert.StartsWith("CONNECT", receiver.Head);
        Assert.DoesNotContain("hunter2", Assert.Single(host.Problems));
    }

    [Fact]
    public void The_screen_line_names_the_mode_that_the_player_sees()
    {
        using var game = new GameDriver(new TestHost { DisplaySize = (1920, 1080) }).OpenMainMenu();
        Assert.Equal("1280×720, Windowed, 0 Hz", ScreenLine());
        game.Host.Tap(Key.F11);
        Assert.Equal("1920×1080, Fullscreen, 0 Hz", ScreenLine());

        static string ScreenLine()
        {
            List<BugReportField> fields = [];
            BugReportSystemInfo.Collect(fields);
            return fields.Single(field => field.Name == "Screen").Value;
        }
    }

    [Fact]
    public void The_editor_may_only_pretend_to_send()
    {
        using var host = new TestHost { IsEditor = true }.Start();
        // The endpoint is a working receiver, so a report that did go out would leave its head
        // there. The result is still Sent, as if it had.
        Assert.Equal(EBugReportResult.Sent, Send(host, new BugReportSettings { endpoint = receiver.Address, isSendingFromEditor = false }));
        Assert.Empty(receiver.Head);
    }

    [Fact]
    public void The_shipped_settings_pass_the_check_that_refuses_plain_http_and_oversized_logs()
    {
        using var game = new GameDriver().OpenMainMenu();
        List<string> problems = [];
        // The arguments are evaluated in order, so the joined text already holds the problems that
        // the check has just added, and a failure names them.
        Assert.True(BugReportSettingsValidator.TryValidate(CaptureTuning.CreateBugReports(), problems), string.Join('\n', problems));
        Assert.False(BugReportSettingsValidator.TryValidate(new() { endpoint = "http://reports.invalid", logTailKilobytes = 10241 }, problems));
        // Both calls add to the same list, so the three are counted over both.
        Assert.Equal(3, problems.Count);
    }

    [Fact]
    public void A_long_log_is_cut_at_a_line_and_names_are_scrubbed_in_any_spelling()
    {
        using var host = new TestHost().Start();
        var path = Path.Combine(host.DataFolder, "Long.log");
        File.WriteAllText(path, "first\nsecond\nthird\n");
        // The last 9 bytes are "nd", a line break, "third" and a line break. The broken piece of
        // "second" is dropped, and the notice stands in for what is missing.
        Assert.Equal("[The start of the log is left out.]\nthird\n", Encoding.UTF8.GetString(BugReportLog.ReadTail(path, 9)!));
        // The profile folder is found whatever its case and with either slash. On drive D the
        // folder is not the profile, so just the name in it is replaced.
        Assert.Equal(
            @"%USERPROFILE%\a %USERPROFILE%/b D:\users\<user>\c /Users/Li.Wei",
            BugReportLog.Scrub(@"c:\users\li.wei\a C:/Users/Li.Wei/b D:\users\LI.WEI\c /Users/Li.Wei", @"C:\Users\Li.Wei", "Li.Wei"));
    }

    /// <summary>
    /// 25 hours must not wrap to 1 with the day lost: 25 × 3600 + 7 seconds gives 25:00:07.
    /// </summary>
    [Fact]
    public void Durations_keep_whole_days() => Assert.Equal("25:00:07", BugReportSystemInfo.FormatDuration(25 * 3600 + 7));

    /// <summary>
    /// The slips in turn: nothing at all, no name, two @ signs, a domain that starts or ends with a
    /// dot, a dot just before the @, and a space. The check passes when LooksValid is false for
    /// each.
    /// </summary>
    [Fact]
    public void Addresses_with_a_slip_are_refused() =>
        Assert.DoesNotContain(["", "@b.c", "a@@b.c", "a@.c", "a@b.", "a.b@c", "a b@c.d"], BugReportEmail.LooksValid);

    /// <summary>In levels of 255, over the colour channels of every pixel.</summary>
    private static double MeanDifference(Texture a, Texture b)
    {
        // Both pictures must have the same size, since the loop runs over the first and uses its
        // index in the second. Alpha is left out.
        Span<Color32> left = a.Pixels, right = b.Pixels;
        var sum = 0L;
        for (var i = 0; i < left.Length; i++)
            sum += Math.Abs(left[i].R - right[i].R) + Math.Abs(left[i].G - right[i].G) + Math.Abs(left[i].B - right[i].B);
        // One pixel that differs by 30 in red alone gives 30 / 3 = 10.
        return sum / (3.0 * left.Length);
    }

    /// <summary>
    /// Relies on the click replacing the label's text before it returns, with "Sending…" or with a
    /// refusal. Otherwise the wait would end at once and give back the status of the try before.
    /// </summary>
    private static string Send(CaptureRig rig, BugReportPanel form)
    {
        rig.Game.Step();
        form.sendButton.Click();
        rig.WaitFor(() => form.statusLabel.Text != "Sending…");
        return form.statusLabel.Text;
    }

    /// <summary>
    /// The result stays null until the routine calls back, so null also means that the wait ran
    /// out.
    /// </summary>
    private static EBugReportResult? Send(TestHost host, BugReportSettings settings)
    {
        EBugReportResult? result = null;
        new Node("Form").Add(new BugReportPanel()).StartRoutine(new BugReportSender(settings).Send(new BugReport(), ended => result = ended));
        // Each check waits up to 10 ms of real time, which lets the network work go on between the
        // host's frames.
        host.RunUntil(() => SpinWait.SpinUntil(() => result is not null, 10), timeout: 60f);
        return result;
    }

    private void Connect(BugReportPanel form) => (form.settings.endpoint, form.settings.gameKey) = (receiver.Address, GameKey);
}
