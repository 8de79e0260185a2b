/*
 * Opens the loading scene alone and times its routines on a stepped clock. The constructor loads
 * the texts and opens the scene, and each test then drives the screen through Time or host steps.
 */
using Lusoveld.Content.Scenes;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Core;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;

namespace Lusoveld.Tests.Core;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start(Theme.Install);
    private readonly LoadingScreen screen;

    public LoadingScreenTests()
    {
        Locales.Load(App.ShippedFile("Texts"));
        Locales.Select("en");
        Stage.Register("Loading", LoadingScene.Build);
        Stage.Open("Loading");
        screen = Stage.Active.Roots.Select(root => root.Get<LoadingScreen>()).OfType<LoadingScreen>().Single();
        // Stops scaled time, so everything here passes only if the screen runs on unscaled time.
        Clock.TimeScale = 0f;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_change_holds_its_content_for_the_least_time_and_a_hitch_only_slows_the_reveal()
    {
        Assert.Equal(0.45f, Time(screen.FadeToBlack()), 0.03f);
        Assert.True(screen.blackGroup is { Alpha: 1f, BlocksPointer: true });
        // Already black, so a second fade has to end at once.
        Assert.Equal(0f, Time(screen.FadeToBlack()));
        Assert.Equal(0.6f + 0.2f, Time(screen.HideContent()), 0.05f);

        host.FrameTime = 0.5f;
        screen.StartRoutine(screen.FadeFromBlack());
        host.Step(4);
        // Four frames of half a second make two seconds, yet the fade has barely begun: a long
        // frame may advance it only a little. The pointer is free from the start of the reveal.
        Assert.InRange(screen.blackGroup.Alpha, 0.99f, 0.999f);
        Assert.False(screen.blackGroup.BlocksPointer);
    }

    [Fact]
    public void The_dots_count_up_and_the_slash_is_wiped_the_way_it_was_drawn()
    {
        var slash = screen.Node.GetInChildren<LoadingSlashAnimation>()!.slash;
        (int, ImageFill) After(float seconds)
        {
            host.Run(seconds);
            return (screen.label!.VisibleCharacters - "LOADING".Length, slash.Fill);
        }

        Assert.Equal("LOADING...", screen.label!.Text);
        // The elements are evaluated in order and each goes on from the last, so they look at 0.1,
        // 0.5, 1.25 and 1.65 seconds.
        Assert.Equal(
            [(0, ImageFill.FromLeft), (1, ImageFill.FromRight), (3, ImageFill.FromRight), (0, ImageFill.FromLeft)],
            [After(0.1f), After(0.4f), After(0.75f), After(0.4f)]);
    }

    /// <summary>
    /// Runs the steps to their end and returns the unscaled seconds they took, to within a frame.
    /// </summary>
    private float Time(IEnumerator<Wait> steps)
    {
        var (start, routine) = (Clock.UnscaledTime, screen.StartRoutine(steps));
        host.RunUntil(() => routine.IsDone);
        return Clock.UnscaledTime - start;
    }
}
