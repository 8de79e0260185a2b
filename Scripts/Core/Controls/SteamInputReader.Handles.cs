/*
 * Looks up the handles by which Steam knows the action sets and actions, and picks the set handle
 * to activate. Poll calls TryResolveHandles while a controller is connected and reads no input
 * until it returns true. After that the handles are kept until Stop clears areHandlesResolved.
 */
using static Lusoveld.Controls.SteamInputActions;

namespace Lusoveld.Controls;

public sealed partial class SteamInputReader
{
    /// <summary>Unscaled seconds between tries: Steam learns the manifest some time after a controller appears.</summary>
    private const float ResolveInterval = 1f;

    /// <summary>
    /// Runs parallel to All: entry i is the handle of All[i].
    /// </summary>
    private readonly ulong[] actionHandles = new ulong[All.Count];
    private ulong gameplaySet, menuSet, photoModeSet;
    private ulong moveHandle, lookHandle, photoMoveHandle, photoLookHandle;
    private bool areHandlesResolved;
    private bool hasReportedMissingActions;
    private bool hasReportedMissingPhotoSet;
    private double nextResolveTime;

    /// <summary>
    /// Photo mode falls back to the menu set while its own handle is 0, so the controller isn't
    /// left without actions there.
    /// </summary>
    private ulong GetSetHandle(ESteamActionSet set) => set switch
    {
        ESteamActionSet.Gameplay => gameplaySet,
        ESteamActionSet.PhotoMode when photoModeSet != 0 => photoModeSet,
        _ => menuSet,
    };

    private bool TryResolveHandles()
    {
        if (areHandlesResolved || Clock.UnscaledTime < nextResolveTime)
            return areHandlesResolved;

        // Set before the lookups, so that a failed try also waits for the interval.
        nextResolveTime = Clock.UnscaledTime + ResolveInterval;
        gameplaySet = steam.FindActionSet(GetSetName(ESteamActionSet.Gameplay));
        menuSet = steam.FindActionSet(GetSetName(ESteamActionSet.Menu));
        if (gameplaySet == 0 || menuSet == 0)
        {
            WarnOnce(ref hasReportedMissingActions, "[SteamInputReader] Steam has a controller for the game but doesn't know its actions. "
                + "Run Lusoveld/Setup/Platform/Build Steam Input Manifest and put the file where Steam reads it "
                + "(the log of that menu says where).");
            return false;
        }

        ResolveActions();
        photoModeSet = steam.FindActionSet(GetSetName(ESteamActionSet.PhotoMode));
        // Unlike the two sets above, a missing photo set doesn't stop the rest. It isn't looked
        // for again until the reader has been stopped and started.
        if (photoModeSet == 0)
        {
            WarnOnce(ref hasReportedMissingPhotoSet, "[SteamInputReader] Steam doesn't know the PhotoModeControls action set, so photo mode "
                + "only gets the menu actions. Run Lusoveld/Setup/Platform/Build Steam Input Manifest and publish a layout that binds it.");
        }

        areHandlesResolved = true;
        // Prompts built before this moment had no origins to show, so they are marked stale along
        // with the layout check.
        RefreshLayout();
        return true;
    }

    private void ResolveActions()
    {
        for (var i = 0; i < All.Count; i++)
            actionHandles[i] = steam.FindAction(All[i].ApiName, All[i].IsAnalog);

        moveHandle = actionHandles[FindIndex(MoveControl)];
        lookHandle = actionHandles[FindIndex(LookControl)];
        photoMoveHandle = actionHandles[FindIndex(PhotoMoveControl)];
        photoLookHandle = actionHandles[FindIndex(PhotoLookControl)];
    }

    private static void WarnOnce(ref bool hasWarned, string message)
    {
        if (!hasWarned)
            Log.Warning(message);
        hasWarned = true;
    }
}
