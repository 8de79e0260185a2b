using System.Globalization;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Storage;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.Engine.Scenes;

/// <summary>One life of a game on a host: start, frames, shutdown. The services are static, so there is one at a time.</summary>
public sealed class GameLoop : IDisposable
{
    private static readonly ProfileMarker LayoutMarker = ProfileMarker.Named("UI.Layout");

    private readonly Host host;
    private bool isShutDown;

    /// <summary>Gives every service a clean start on <paramref name="host"/>.</summary>
    public GameLoop(Host host)
    {
        this.host = host;
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        App.Reset(host);
        GameWindow.Reset();
        Log.Open(host.DataFolder);
        AudioSystem.Reset(host.OpenAudio());
        Preferences.Open(host.DataFolder);
        Clock.Reset(host.Now);
        Graphics.Open(host.Window, host.ScreenSize);
        Inputs.Reset();
        Layers.Reset();
        Locales.Reset();
        TweenRunner.Reset();
        Ui.Reset();
        PhysicsWorld.Reset();
    }

    /// <summary>Runs frames until something asks to quit.</summary>
    public void Run()
    {
        Clock.Reset(host.Now);
        while (!App.IsQuitRequested)
        {
            RunFrame();
            host.WaitForNextFrame(App.TargetFrameRate);
        }
    }

    public void RunFrame()
    {
        Clock.BeginFrame(host.Now);
        ProfileMarker.BeginFrame();
        FrameCosts.BeginFrame();
        host.PumpEvents();
        Graphics.BeginFrame(host.ScreenSize, host.DrawsThisFrame);
        Inputs.Update();

        Lifecycle.StartNewcomers();
        UiEvents.Process();
        while (Clock.NextPhysicsStep())
        {
            Lifecycle.PhysicsStep.Run();
            PhysicsWorld.Step(Clock.FixedDeltaTime);
        }

        PhysicsWorld.Interpolate(Clock.StepFraction);
        Lifecycle.Frame.Run();

        Stage.AdvanceChanges();
        Routines.Advance(atEndOfFrame: false);
        TweenRunner.Advance();

        Lifecycle.StartNewcomers();
        Lifecycle.AfterFrame.Run();
        using (LayoutMarker.Measure()) UiLayout.UpdateAll();
        AudioSystem.Update();

        if (host.DrawsThisFrame) Graphics.DrawFrame();
        Routines.Advance(atEndOfFrame: true);
        FrameCosts.EndWork();
        Graphics.Present();
    }

    /// <summary>Tells the game that it is quitting while all of it still stands, then takes it down.</summary>
    public void Dispose()
    {
        if (isShutDown) return;
        isShutDown = true;
        Lifecycle.AppQuit.Run();
        Stage.Reset();
        Routines.Reset();
        Lifecycle.Reset();
        Graphics.Close();
        BackgroundWork.Finish();
        Preferences.Flush();
        Log.Close();
    }
}
