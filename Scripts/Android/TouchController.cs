/*
 * Keeps the touch controls in step with the game, the screen and the app's life cycle. OnStart
 * builds the layout, the overlay and the device and subscribes to input; after that both OnFrame
 * and ReadTouch call PrepareFrame, which settles the screen, the view and the bounds in that
 * order. OnFrame then hands the shared arrays to the overlay for drawing, while ReadTouch tests
 * fingers against the same bounds. Changes that make the current fingers meaningless, such as a
 * new scene, view or screen size, go through ClearContacts.
 */
using Lusoveld.Abilities;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Storage;
using Lusoveld.Engine.UI;

namespace Lusoveld.Android;

/// <summary>
/// The on-screen controls of a phone or tablet: decides which are shown, gives each finger its role and writes the result to the touch
/// device. Positions are screen pixels from the bottom left; sizes are units of <see cref="density"/> pixels.
/// </summary>
public sealed partial class TouchController : Component
{
    private const int ControlCount = (int)TouchAction.Count;
    /// <summary>
    /// One unit is one pixel at 160 dpi, so a 480 dpi screen has 3 pixels to the unit.
    /// </summary>
    private const float DpiPerUnit = 160f;
    private const float HeightInUnitsWithoutDpi = 360f;
    private const float LeastHeightInUnits = 296f;

    /// <summary>The controls' icons, in four columns and three rows.</summary>
    internal Sprite? hudIcons;

    private readonly GameTouchBindings game = new();
    private readonly Rect[] buttonBounds = new Rect[ControlCount];
    private readonly bool[] visible = new bool[ControlCount];
    private readonly bool[] dimmed = new bool[ControlCount];
    private readonly bool[] overlapping = new bool[ControlCount];
    private TouchLayout layout = null!;
    private TouchOverlay? overlay;
    /// <summary>
    /// Made once in OnStart, so that passing IsPressed to the overlay allocates no delegate in each
    /// frame.
    /// </summary>
    private Func<TouchAction, bool> isPressedCallback = null!;
    private LusoveldTouchDevice? device;
    private Rect safeArea;
    private int orientation;
    private (int Width, int Height) screenSize;
    private float density;
    private bool editing;
    private bool focused = true;
    private bool paused;
    /// <summary>
    /// Makes the next OnFrame look up the scene's objects; true at first for the scene in which the
    /// component starts.
    /// </summary>
    private bool refreshScene = true;
    private bool overlapWarning;
    /// <summary>
    /// The view as of the last PrepareFrame. Begin, IsVisible and GetState read this field and not
    /// GetView, so they agree within one update.
    /// </summary>
    private View view;

    /// <summary>The screens that the controls serve.</summary>
    public enum View
    {
        None,
        Gameplay,

        /// <summary>Only the pause button, which skips the intro.</summary>
        Intro,

        /// <summary>Only the pause button, which closes the open panel.</summary>
        Menu,
        Editor,
    }

    protected override int ExecutionOrder => -300;

    /// <summary>Whether the button that opens the layout editor is offered.</summary>
    private bool HasEditEntry => !editing && focused && !paused && game.IsSettingsOpen;

    /// <summary>Lets go of every finger, closes the editor without saving, and looks for the scene's objects again.</summary>
    public void ResetScene()
    {
        ClearContacts();
        editing = false;
        refreshScene = true;
    }

    /// <summary>The start-up hook, run before the first scene loads. It does nothing on a desktop.</summary>
    internal static void Bootstrap(Sprite? hudIcons)
    {
        if (!App.Host.IsTouchDevice) return;

        var node = new Node("Lusoveld Touch");
        // The node outlives its scene, which is why ResetScene has to renew the references to
        // scene objects.
        node.MakePersistent();
        node.Add(new TouchController { hudIcons = hudIcons });
    }

    internal View GetView()
    {
        // The order sets the priority: the editor wins over an open panel, and a panel is served
        // even without a player, so that it can still be closed.
        if (!focused || paused) return View.None;
        if (editing) return View.Editor;
        if (game.IsPanelOpen) return View.Menu;
        if (!game.HasPlayer) return View.None;
        if (game.IsPlayingIntro) return View.Intro;
        return game.IsBlocked ? View.None : View.Gameplay;
    }

    /// <summary>
    /// Depends on the view field, so PrepareFrame sets that first. In gameplay Pause and the
    /// actions below Dash are shown regardless, the others only while the game has an ability for
    /// them.
    /// </summary>
    internal bool IsVisible(TouchAction action) => view switch
    {
        View.Intro or View.Menu => action == TouchAction.Pause,
        View.Gameplay => action is < TouchAction.Dash or TouchAction.Pause || game.TryGetAbility(action, out _),
        _ => view == View.Editor,
    };

    internal Rect GetBounds(TouchAction action) => buttonBounds[(int)action];

    protected override void OnStart()
    {
        layout = new TouchLayout();
        overlay = new TouchOverlay(Node, hudIcons);
        isPressedCallback = IsPressed;
        device = Inputs.Add(new LusoveldTouchDevice());
        Stage.OnSceneLoaded += SceneChanged;
        Stage.OnActiveSceneChanged += ActiveSceneChanged;
        // Subscribed last, because ReadTouch needs the layout and the device.
        Inputs.OnAfterUpdate += ReadTouch;
    }

    protected override void OnFrame()
    {
        // Has to precede PrepareFrame, whose GetView asks the bindings about the panel, the player
        // and the intro.
        if (refreshScene)
        {
            refreshScene = false;
            game.Refresh();
        }

        PrepareFrame();
        overlay!.Render(new TouchOverlayFrame
        {
            View = view,
            Visible = visible,
            Dimmed = dimmed,
            Overlapping = overlapping,
            Bounds = buttonBounds,
            Stick = CurrentMove(Vector2.Zero),
            SafeArea = safeArea,
            Density = density,
            Selected = selected,
            IsPressed = isPressedCallback,
            HasEditEntry = HasEditEntry,
            ToolbarBounds = toolbarBounds,
            HasOverlapWarning = overlapWarning,
        });
    }

    protected override void OnAppFocus(bool isFocused)
    {
        focused = isFocused;
        // The lift of a finger may not be reported once focus is lost, so its button is released
        // here.
        if (!focused) ClearContacts();
    }

    protected override void OnAppPause(bool isPaused)
    {
        paused = isPaused;
        if (!paused) return;

        ClearContacts();
        // Android can end a paused app without further notice, so preferences are written out now.
        Preferences.Flush();
    }

    protected override void OnDestroy()
    {
        // Without this the events would go on calling the component after its end.
        Stage.OnSceneLoaded -= SceneChanged;
        Stage.OnActiveSceneChanged -= ActiveSceneChanged;
        Inputs.OnAfterUpdate -= ReadTouch;
        if (device is not null) Inputs.Remove(device);
        overlay?.Dispose();
    }

    /// <summary>
    /// If both scene events come for one change, the second ResetScene merely repeats the first.
    /// </summary>
    private void SceneChanged(Scene scene) => ResetScene();

    private void ActiveSceneChanged(Scene previous, Scene next) => ResetScene();

    private void PrepareFrame()
    {
        if (Screen.Width < 1 || Screen.Height < 1) return;

        // Comes first because the bounds below need its safe area and density.
        FollowScreen();
        // A role is valid only in the view that gave it: a button held in gameplay must not go on
        // counting in a menu.
        if (GetView() is var current && current != view)
        {
            ClearContacts();
            view = current;
        }

        PlaceControls();
        FindOverlaps();
        PositionToolbar();
    }

    private void FollowScreen()
    {
        var display = App.Host.Display;
        var size = (Screen.Width, Screen.Height);
        // A host that reports no usable safe area gets the whole screen.
        var area = display.SafeArea is { Width: > 0f, Height: > 0f } ? display.SafeArea : new Rect(0f, 0f, size.Width, size.Height);
        if (size == screenSize && area == safeArea && display.QuarterTurns == orientation) return;

        ClearContacts();
        (screenSize, safeArea, orientation) = (size, area, display.QuarterTurns);
        layout.FitDefaults(area);
        // At 480 dpi the natural density is 3, and so it is for a height of 1080 pixels without a
        // known dpi. The cap keeps at least 296 units in the height: at 800 pixels it lowers 3 to
        // about 2.7.
        var natural = display.Dpi > 0f ? display.Dpi / DpiPerUnit : area.Height / HeightInUnitsWithoutDpi;
        density = MathF.Min(natural, area.Height / LeastHeightInUnits);
    }

    private void PlaceControls()
    {
        for (var i = 0; i < ControlCount; i++)
        {
            var action = (TouchAction)i;
            visible[i] = IsVisible(action);
            // Only a control with an ability can be dimmed, since TryGetAbility has to succeed
            // first.
            dimmed[i] = view == View.Gameplay && game.TryGetAbility(action, out var ability) && ability.State != EAbilityState.Ready;
            // The editor shows the draft, so a drag is visible before it is saved.
            buttonBounds[i] = layout.GetBounds(action, useDraft: view == View.Editor, safeArea, density);
        }
    }
}
