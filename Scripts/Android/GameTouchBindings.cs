using System.Diagnostics.CodeAnalysis;
using Lusoveld.Abilities;
using Lusoveld.Engine.Input;
using Lusoveld.Player;
using Lusoveld.UI;

namespace Lusoveld.Android;

/// <summary>The touch controls' view of the game: what the loaded scenes hold, and the input actions that the controls drive.</summary>
public sealed class GameTouchBindings
{
    private const string AssetName = "InputSystem_Actions";
    private const string BindingGroup = "Touch";

    /// <summary>The abilities of the buttons from <see cref="TouchAction.Dash"/> on.</summary>
    private static readonly EAbility[] Abilities = [EAbility.Dash, EAbility.BladeTornado, EAbility.KatanaThrow];

    private static readonly (string Action, string Control)[] Bindings =
    [
        ("Player/Move", "move"), ("Player/Look", "look"), ("Player/Attack", "cut"), ("Player/Interact", "interact"),
        ("Player/Jump", "jump"), ("Player/Sprint", "sprint"), ("Player/Focus", "focus"), ("Player/Dash", "dash"),
        ("Player/BladeTornado", "tornado"), ("Player/KatanaThrow", "throw"), ("UI/Pause", "pause"),
    ];

    private PlayerController? player;
    private PlayerAbilityModule? abilities;
    private UiManager? ui;
    private PlayerIntroModule? intro;
    private SettingsPanel? settings;

    public bool HasPlayer => player.Exists() && ui.Exists();

    public bool IsBlocked => player.Exists() && player.IsInputBlocked;

    public bool IsPanelOpen => ui.Exists() && ui.IsAnyFullscreenOpen;

    public bool IsPlayingIntro => intro.Exists() && intro.IsPlaying;

    public bool IsSettingsOpen => settings.Exists() && settings.IsOpen;

    /// <summary>Finds the scene's objects again and binds whatever is not bound yet.</summary>
    public void Refresh()
    {
        player = Find<PlayerController>();
        ui = Find<UiManager>();
        intro = Find<PlayerIntroModule>();
        settings = Find<SettingsPanel>();
        abilities = Find<PlayerAbilityModule>();

        foreach (var asset in Inputs.Assets)
        {
            if (asset.Name != AssetName || asset.Find("Player/Attack") is not { } attack) continue;

            // A finger turns the camera only through the swipe, and cuts only through the button.
            RedirectBinding(asset.Find("Player/Look"), "<Pointer>/delta", "<Mouse>/delta");
            RedirectBinding(attack, "<Touchscreen>/primaryTouch/tap", "");
            foreach (var (action, control) in Bindings) Bind(asset.Find(action), control);
        }
    }

    /// <summary>The controller behind an ability's button; there is none until the ability is unlocked.</summary>
    public bool TryGetAbility(TouchAction action, [NotNullWhen(true)] out AbilityController? controller)
    {
        controller = null;
        var index = action - TouchAction.Dash;
        return abilities.Exists() && index >= 0 && index < Abilities.Length && abilities.TryGetController(Abilities[index], out controller);
    }

    public void SkipIntro()
    {
        if (IsPlayingIntro) intro!.Skip();
    }

    private static T? Find<T>() where T : class => Stage.Find<T>(includeInactive: true);

    private static void RedirectBinding(InputAction? action, string path, string replacement)
    {
        foreach (var binding in action?.Bindings ?? [])
        {
            if (IsSamePath(binding.Path, path)) binding.Path = replacement;
            if (IsSamePath(binding.OverridePath, path)) binding.OverridePath = replacement;
        }
    }

    private static void Bind(InputAction? action, string control)
    {
        var path = LusoveldTouchDevice.BindingPrefix + control;
        if (action is not null && !action.Bindings.Any(binding => IsSamePath(binding.Path, path))) action.Bind(path, BindingGroup);
    }

    private static bool IsSamePath(string? a, string b) => b.Equals(a, StringComparison.OrdinalIgnoreCase);
}
