/*
 * Hands out the game's input actions as static properties. Each one passes a "Map/Action" path to
 * Get, which searches the shared asset; the asset is built when Inputs.Assets holds none of its
 * name. Nothing is cached here, so each read of a property repeats both lookups.
 */
using Lusoveld.Engine.Input;

namespace Lusoveld.Content.Controls;

/// <summary>The game's input asset, and its actions by name for whoever builds a scene.</summary>
public static partial class GameInput
{
    /// <summary>
    /// Serves both to name the new asset in Build and to find it again in Asset; if the two
    /// differed, each access would build another.
    /// </summary>
    private const string AssetName = "InputSystem_Actions";

    /// <summary>The one asset that all scenes share; made at its first use.</summary>
    public static InputAsset Asset => Inputs.Assets.FirstOrDefault(asset => asset.Name == AssetName) ?? Build();

    public static InputAction Move => Get("Player/Move");
    public static InputAction Look => Get("Player/Look");
    public static InputAction Attack => Get("Player/Attack");
    public static InputAction Interact => Get("Player/Interact");
    public static InputAction Jump => Get("Player/Jump");
    public static InputAction Sprint => Get("Player/Sprint");
    public static InputAction Focus => Get("Player/Focus");
    public static InputAction Dash => Get("Player/Dash");
    public static InputAction BladeTornado => Get("Player/BladeTornado");
    public static InputAction KatanaThrow => Get("Player/KatanaThrow");

    public static InputAction Navigate => Get("UI/Navigate");
    public static InputAction Submit => Get("UI/Submit");
    public static InputAction Cancel => Get("UI/Cancel");
    public static InputAction Pause => Get("UI/Pause");
    public static InputAction Apply => Get("UI/Apply");
    public static InputAction Defaults => Get("UI/Defaults");
    public static InputAction Skip => Get("UI/Skip");
    public static InputAction OpenPhotoMode => Get("UI/OpenPhotoMode");

    /// <summary>
    /// Several names differ from the action behind them, such as PhotoMove for Fly and PhotoLook
    /// for Aim. PhotoNavigate and the UI's Navigate are separate actions, told apart by the map in
    /// the path.
    /// </summary>
    public static InputAction PhotoMove => Get("PhotoMode/Fly");
    public static InputAction PhotoLook => Get("PhotoMode/Aim");
    public static InputAction PhotoLookHold => Get("PhotoMode/AimHold");
    public static InputAction PhotoZoom => Get("PhotoMode/Zoom");
    public static InputAction PhotoUp => Get("PhotoMode/Up");
    public static InputAction PhotoDown => Get("PhotoMode/Down");
    public static InputAction PhotoBoost => Get("PhotoMode/Boost");
    public static InputAction TakePhoto => Get("PhotoMode/Take");
    public static InputAction PhotoHideInterface => Get("PhotoMode/HideInterface");
    public static InputAction PhotoPreviousTab => Get("PhotoMode/PreviousTab");
    public static InputAction PhotoNextTab => Get("PhotoMode/NextTab");
    public static InputAction PhotoNavigate => Get("PhotoMode/Navigate");

    /// <summary>
    /// A path with no match throws and names itself, so a misspelt or renamed action shows at its
    /// first use instead of passing on a null.
    /// </summary>
    private static InputAction Get(string name) => Asset.Find(name) ?? throw new KeyNotFoundException($"There is no input action '{name}'.");
}
