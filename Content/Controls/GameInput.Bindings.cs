/*
 * Builds the input asset with three action maps, Player, UI and PhotoMode, and binds each action
 * to its controls. Build names the asset and hands one new map to each Add method. Those chain the
 * extension methods at the end, which turn short control names into device paths with a binding
 * group. The map and action names form the "Map/Action" paths that GameInput's properties look up,
 * so both sides must be renamed together.
 */
using Lusoveld.Engine.Input;

namespace Lusoveld.Content.Controls;

// Development builds keep F1 to F12, the digits, the brackets, Alt, Home, the back quote and B, J, L, N, O and V for their own tools.
public static partial class GameInput
{
    /// <summary>
    /// Keyboard and mouse bindings share this one group, so whatever picks bindings by group takes
    /// the two devices together.
    /// </summary>
    private const string Desk = "Keyboard&Mouse";
    private const string Pads = "Gamepad";
    private const string SteamPads = "SteamInput";

    private static InputAsset Build()
    {
        var asset = new InputAsset(AssetName);
        AddPlayerActions(asset.AddMap("Player"));
        AddInterfaceActions(asset.AddMap("UI"));
        AddPhotoActions(asset.AddMap("PhotoMode"));
        return asset;
    }

    private static void AddPlayerActions(ActionMap map)
    {
        map.Add("Move", ActionKind.Value).Wasd().Arrows().Pad("leftStick").Steam("move");
        // The path names Pointer, so it can't go through the Mouse helper, which would write
        // <Mouse>/delta.
        map.Add("Look", ActionKind.Value).Bind("<Pointer>/delta", Desk).Pad("rightStick").Steam("look").Steam("lookDelta");
        map.Add("Attack").Mouse("leftButton").Bind("<Touchscreen>/primaryTouch/tap", "Touch").Pad("rightTrigger").Steam("attack");
        map.Add("Interact").Key("e").Pad("west").Steam("interact");
        map.Add("Jump").Key("space").Pad("south").Steam("jump");
        map.Add("Sprint").Key("leftShift").Pad("leftStickPress").Steam("sprint");
        map.Add("Focus").Mouse("rightButton").Pad("leftTrigger").Steam("focus");
        map.Add("Dash").Key("leftCtrl").Pad("east").Steam("dash");
        map.Add("BladeTornado").Key("q").Pad("leftShoulder").Steam("bladeTornado");
        map.Add("KatanaThrow").Key("r").Pad("rightShoulder").Steam("katanaThrow");
    }

    private static void AddInterfaceActions(ActionMap map)
    {
        map.Add("Navigate", ActionKind.Value).Arrows().Wasd().Dpad().Pad("leftStick").SteamDirections("menu");
        // Both menuSelect and photoSelect feed this action, as menuCancel and photoExit feed
        // Cancel; the PhotoMode map has no Submit or Cancel of its own.
        map.Add("Submit").Key("enter").Key("numpadEnter").Pad("south").Steam("menuSelect").Steam("photoSelect");

        // Escape is on Cancel alone, which opens the pause menu too: on both actions, one press would close two levels.
        map.Add("Cancel").Key("escape").Pad("east").Steam("menuCancel").Steam("photoExit");
        map.Add("Pause").Pad("start").Steam("pause").Steam("menuClose");
        map.Add("Apply").Key("f").Pad("west").Steam("menuApply");
        map.Add("Defaults").Key("t").Pad("north").Steam("menuDefaults");
        // Enter, south and menuSelect also raise Submit, so one press can show up on both actions
        // while this map is on.
        map.Add("Skip").Key("space").Key("enter").Mouse("leftButton").Bind("<Touchscreen>/primaryTouch/tap", "Touch")
            .Pad("south").Steam("menuSelect");
        map.Add("OpenPhotoMode").Key("p").Pad("select");
    }

    private static void AddPhotoActions(ActionMap map)
    {
        map.Add("Fly", ActionKind.Value).Wasd().Pad("leftStick").Steam("photoMove");
        map.Add("Aim", ActionKind.Value).Mouse("delta").Pad("rightStick").Steam("photoLook").Steam("photoLookDelta");
        map.Add("AimHold").Mouse("rightButton");
        map.Add("Zoom", ActionKind.Value).Mouse("scroll");
        // Up and Down are Values because a trigger reports how far it is pulled, where a key is
        // only on or off.
        map.Add("Up", ActionKind.Value).Key("e").Pad("rightTrigger").Steam("photoUp");
        map.Add("Down", ActionKind.Value).Key("q").Pad("leftTrigger").Steam("photoDown");
        map.Add("Boost").Key("leftShift").Pad("leftStickPress").Steam("photoBoost");
        map.Add("Take").Key("space").Pad("west").Steam("photoTake");
        map.Add("HideInterface").Key("h").Pad("north").Steam("photoHide");
        map.Add("PreviousTab").Key("z").Pad("leftShoulder").Steam("photoPreviousTab");
        map.Add("NextTab").Key("c").Pad("rightShoulder").Steam("photoNextTab");
        // Unlike UI/Navigate this leaves out WASD and the left stick, which already fly the camera
        // in this map.
        map.Add("Navigate", ActionKind.Value).Arrows().Dpad().SteamDirections("photoRow");
    }

    extension(InputAction action)
    {
        private InputAction Key(string key) => action.Bind($"<Keyboard>/{key}", Desk);

        private InputAction Mouse(string control) => action.Bind($"<Mouse>/{control}", Desk);

        private InputAction Pad(string control) => action.Bind($"<Gamepad>/{control}", Pads);

        private InputAction Steam(string control) => action.Bind($"<SteamInputDevice>/{control}", SteamPads);

        // BindComposite takes up, down, left, right in that order, hence w, s, a, d; swapping two
        // would turn the movement round.
        private InputAction Wasd() => action.BindComposite("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d", Desk);

        private InputAction Arrows() => action.Directions("<Keyboard>/{0}Arrow", Desk);

        private InputAction Dpad() => action.Directions("<Gamepad>/dpad{0}", Pads);

        // The doubled braces survive interpolation as {0}, which Directions fills in: the prefix
        // "menu" gives menu{0}, then menuUp, menuDown, menuLeft and menuRight.
        private InputAction SteamDirections(string prefix) => action.Directions($"<SteamInputDevice>/{prefix}{{0}}", SteamPads);

        // The path must hold {0} where the direction belongs, and any other brace in it would
        // upset string.Format.
        private InputAction Directions(string path, string group) => action.BindComposite(
            string.Format(path, "Up"), string.Format(path, "Down"), string.Format(path, "Left"), string.Format(path, "Right"), group);
    }
}
