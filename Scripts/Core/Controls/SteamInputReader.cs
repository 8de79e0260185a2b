/*
 * Merges the input of all connected Steam controllers into one state and tracks which of them
 * acted last. SteamInputDevice calls Poll, which refreshes the list of controllers, makes sure the
 * handles are known, activates the chosen action set and reads each controller. Changes found on
 * the way only set flags, which RaisePendingEvents later turns into prompt updates, a layout check
 * and the disconnect event. Start must succeed before any of this does something; until then
 * IsActive is false and the methods return early.
 */
using Lusoveld.Engine.Steam;
using static Lusoveld.Controls.SteamInputActions;

namespace Lusoveld.Controls;

/// <summary>Reads the controllers that Steam Input manages. It stays idle unless the Steam services start it.</summary>
public sealed partial class SteamInputReader
{
    private const int MaxControllers = 16;
    private const int MaxOrigins = 8;

    /// <summary>
    /// Only the first controllerCount entries count, and the first previousCount of the array
    /// below; what lies beyond is left over from earlier polls.
    /// </summary>
    private readonly ulong[] controllers = new ulong[MaxControllers];
    private readonly ulong[] previousControllers = new ulong[MaxControllers];
    private ISteamControllers steam = null!;
    private int controllerCount;
    private int previousCount;

    // The controller that acted last, whose glyphs are shown.
    private ulong activeController;
    private ESteamActionSet actionSet = ESteamActionSet.Menu;
    private bool isDisconnectPending;
    private bool arePromptsStale;
    private bool isLayoutCheckPending;

    public event Action? OnControllerDisconnected;

    public bool IsActive { get; private set; }

    /// <summary>
    /// A connected controller isn't enough: without resolved handles there are no actions to read
    /// or to ask origins for.
    /// </summary>
    public bool HasController => controllerCount > 0 && areHandlesResolved;

    /// <summary>Chooses the set of actions that the next poll activates.</summary>
    public void SetActionSet(ESteamActionSet set) => actionSet = set;

    public bool ShowBindingPanel() => IsActive && HasController && steam.TryShowBindingPanel(activeController);

    /// <summary>The physical button or stick that the active controller's layout gives to a control of the virtual device.</summary>
    public bool TryGetOrigin(string control, out int origin)
    {
        origin = 0;
        var index = FindIndex(control);
        if (index < 0 || !IsActive || !HasController)
            return false;

        Span<int> origins = stackalloc int[MaxOrigins];
        // A control may be bound to several buttons, of which only the first is shown. An origin
        // of 0 stands for none, so the method returns false for it.
        if (steam.GetOrigins(activeController, GetSetHandle(All[index].Set), actionHandles[index], All[index].IsAnalog, origins) > 0)
            origin = origins[0];
        return origin != 0;
    }

    /// <summary>Adds this frame's input to the state: buttons combine across controllers, and the strongest stick wins.</summary>
    public void Poll(ref SteamInputState state)
    {
        if (!IsActive)
            return;

        steam.Advance();
        UpdateControllers();
        if (controllerCount == 0 || !TryResolveHandles())
            return;

        // When several controllers act in the same frame, the last of them in the list ends up as
        // the active one.
        foreach (ulong controller in controllers.AsSpan(0, controllerCount))
        {
            // Done at every poll and for each controller, so a newly connected one or a change
            // through SetActionSet needs no extra step.
            steam.ActivateSet(controller, GetSetHandle(actionSet));
            if (ReadController(controller, ref state) && controller != activeController)
            {
                activeController = controller;
                arePromptsStale = true;
            }
        }
    }

    /// <summary>Raises what the polls gathered, outside the input update.</summary>
    public void RaisePendingEvents()
    {
        // Each flag is cleared before its handler runs, so something that a handler marks anew is
        // kept for the next call and not lost.
        if (arePromptsStale)
        {
            arePromptsStale = false;
            InputPrompts.NotifyBindingsChanged();
        }

        // Stays pending while there is no usable controller, because TryGetOrigin would fail then
        // and the check would wrongly report a missing layout.
        if (isLayoutCheckPending && HasController)
        {
            isLayoutCheckPending = false;
            CheckLayout();
        }

        if (isDisconnectPending)
        {
            isDisconnectPending = false;
            OnControllerDisconnected?.Invoke();
        }
    }

    internal string? GetOriginName(int origin) => IsActive ? steam.GetOriginName(origin) : null;

    internal string? GetGlyphPath(int origin, ESteamGlyphStyle style) => IsActive ? steam.GetGlyphPath(origin, (int)style) : null;

    internal void Start(ISteamControllers steamControllers)
    {
        if (IsActive)
            return;

        // On failure the field steam stays unset and IsActive false, so a later Start can try
        // again.
        if (!steamControllers.TryStart())
        {
            Log.Info("[SteamInputReader] Steam Input could not be started. Controllers are read by the input system directly.");
            return;
        }

        steam = steamControllers;
        steam.OnLayoutLoaded += RefreshLayout;
        IsActive = true;
    }

    internal void Stop()
    {
        if (!IsActive)
            return;

        IsActive = false;
        // With previousCount at 0, the first poll after a restart compares against an empty list
        // and reports no old controller as gone.
        controllerCount = previousCount = 0;
        areHandlesResolved = false;
        steam.OnLayoutLoaded -= RefreshLayout;
        steam.Stop();
    }

    private void RefreshLayout() => arePromptsStale = isLayoutCheckPending = true;

    private void UpdateControllers()
    {
        controllerCount = steam.GetConnected(controllers);
        var connected = controllers.AsSpan(0, controllerCount);
        // The count alone would miss a swap: from handles 5 and 7 to 5 and 9 it stays 2, yet 7 is
        // gone. If none is gone and the count is the same, nothing changed.
        var isOneGone = previousControllers.AsSpan(0, previousCount).ContainsAnyExcept(connected);
        if (!isOneGone && controllerCount == previousCount)
            return;

        // Adds to the flag instead of setting it, so a later poll without a loss doesn't wipe out
        // a disconnect that hasn't been raised yet.
        isDisconnectPending |= isOneGone;
        connected.CopyTo(previousControllers);
        previousCount = controllerCount;
        // Glyphs need a controller to ask, so the first one left takes over, or 0 when there is
        // none.
        if (!connected.Contains(activeController))
            activeController = connected.IsEmpty ? 0 : connected[0];
        arePromptsStale = true;
    }

    /// <summary>Whether the controller did anything.</summary>
    private bool ReadController(ulong controller, ref SteamInputState state)
    {
        uint buttons = 0;
        for (var i = 0; i < All.Count; i++)
        {
            if (!All[i].IsAnalog && steam.IsDown(controller, actionHandles[i]))
                buttons |= 1u << All[i].Bit;
        }

        state.buttons |= buttons;
        // The single bars matter: each call also writes to the state, and with "||" a held button
        // would keep the sticks from being read.
        return buttons != 0
            | ReadStick(steam.ReadAnalog(controller, moveHandle), ref state.move)
            | ReadLook(steam.ReadAnalog(controller, lookHandle), ref state.look, ref state.lookDelta)
            | ReadStick(steam.ReadAnalog(controller, photoMoveHandle), ref state.photoMove)
            | ReadLook(steam.ReadAnalog(controller, photoLookHandle), ref state.photoLook, ref state.photoLookDelta);
    }

    /// <summary>
    /// A mouse-like source reports motion, which goes to the delta; everything else is a deflection
    /// and goes to the stick.
    /// </summary>
    private static bool ReadLook(SteamAnalog analog, ref Vector2 stick, ref Vector2 delta)
    {
        if (!analog.IsMouseLike || !analog.IsActive)
            return ReadStick(analog, ref stick);

        // Motion from several controllers adds up, and Y is flipped: a value of (3, 2) adds (3,
        // -2).
        delta += new Vector2(analog.Value.X, -analog.Value.Y);
        return analog.Value != Vector2.Zero;
    }

    private static bool ReadStick(SteamAnalog analog, ref Vector2 stick)
    {
        if (!analog.IsActive || analog.Value == Vector2.Zero)
            return false;

        // Squared lengths order the same as lengths and save the root. On a tie the earlier
        // controller's value stays; the method still returns true, since this controller did act.
        if (analog.Value.LengthSquared() > stick.LengthSquared())
            stick = analog.Value;
        return true;
    }

    private void CheckLayout()
    {
        // One action from the gameplay set and one from the menu set; an origin for either is
        // enough to count as a layout.
        if (TryGetOrigin("attack", out _) || TryGetOrigin("menuSelect", out _))
        {
            Log.Info("[SteamInputReader] Steam Input has a controller with a layout for the game's actions.");
            return;
        }

        Log.Warning("[SteamInputReader] Steam has a controller for the game, but its layout binds neither 'attack' nor 'menuSelect': "
            + "the controller does nothing until the player makes a layout. Publish a default layout per controller type and set it "
            + "as the official configuration in Steamworks (Application > Steam Input).");
    }
}
