/*
 * Checks what the player is told to press: which device the prompts follow, how a glyph falls back
 * to text, that rebound keys are kept, and that bindings and controls match. Each test starts a
 * host of its own before it touches GameInput, with a scripted Steam where Steam's controls are
 * needed, and disposes it at the end.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Controls;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Tests.Core;

namespace Lusoveld.Tests.Controls;

public sealed class InputPromptsTests
{
    [Fact]
    public void Prompts_follow_the_last_device_but_not_mouse_motion_or_a_click_just_after_the_pad()
    {
        using var host = SteamManagerTests.Start(null);
        GameInput.Jump.Map.Enable();
        var shown = new List<string>();
        InputPrompts.OnPromptsChanged += () => shown.Add(InputPrompts.GetPromptText(GameInput.Attack, GamepadGlyphs.Settings));

        host.Tap(host.PlugGamepad(), GamepadButton.South);
        var shapes = host.PlugGamepad(isPlayStation: true);
        host.Tap(shapes, GamepadButton.South);
        host.Tap(shapes, GamepadButton.South);
        // The click 0.3 s after the pad's last press is still too soon to switch the prompts; the
        // one after more than 0.6 s does switch them. A second press on the same pad adds no entry
        // either.
        host.Run(0.3f);
        host.Tap(MouseButton.Left);
        host.Run(0.3f);
        host.MoveMouse(Vector2.One);
        host.Step();
        Assert.Equal(["<sprite=RT>", "<sprite=R2>"], shown);

        host.Tap(MouseButton.Left);
        InputPrompts.StartOnGamepad(isSteamInput: true);
        Assert.Equal(["<sprite=RT>", "<sprite=R2>", "LMB"], shown);
    }

    [Fact]
    public void A_glyph_falls_back_to_its_bracketed_text_and_then_to_the_name_of_the_control()
    {
        using var host = SteamManagerTests.Start(null);
        var glyphs = new InputGlyphSettings { glyphs = [new("SOUTH", "a", "cross", "Jump!", ""), new("west", "", "", "", "")] };
        // The entry is found though its name is in capitals, but its sprites are not, so the
        // bracketed text is used. The west entry is empty, which leaves the control's own name.
        Assert.Equal("[Jump!]", InputPrompts.GetPromptText(GameInput.Jump, EInputDevice.Gamepad, glyphs, null));
        Assert.Equal("X", InputPrompts.GetPromptText(GameInput.Interact, EInputDevice.Gamepad, glyphs, null));
        Assert.Equal("A", InputPrompts.GetPromptText(GameInput.Move, EInputDevice.KeyboardMouse, glyphs, "Left"));
        Assert.Equal("", InputPrompts.GetPromptText(GameInput.Pause, EInputDevice.KeyboardMouse, glyphs, null));
    }

    [Fact]
    public void A_rebound_key_survives_a_restart_until_the_bindings_are_reset()
    {
        using var first = new TestHost().Start();
        GameInput.Interact.Bindings[0].OverridePath = "<Keyboard>/f";
        InputBindingStore.Save(GameInput.Asset);
        first.Quit();

        // The first restart still has F and then resets; the second, on the same data folder, must
        // find the default E, so the reset has to be stored too.
        foreach (var key in new[] { "F", "E" })
        {
            using var next = new TestHost(first.DataFolder).Start();
            InputBindingStore.EnsureLoaded(GameInput.Asset);
            Assert.Equal(key, GameInput.Interact.Bindings[0].DisplayText);
            InputBindingStore.ResetToDefaults(GameInput.Asset);
        }
    }

    [Fact]
    public void Every_binding_of_the_game_names_a_real_control_and_every_gamepad_prompt_has_a_glyph()
    {
        using var host = SteamManagerTests.Start(new ScriptedSteam());
        host.PlugGamepad();
        var controls = Inputs.Devices.SelectMany(device => device.Controls).ToList();
        // A composite names no control itself; its parts do, and they stay in the list.
        var bindings = GameInput.Asset.Actions.SelectMany(action => action.Bindings).Where(binding => !binding.IsComposite).ToList();

        Assert.All(bindings, binding => Assert.Contains(controls, control => control.Matches(binding.Path)));
        // The check runs the other way as well: a Steam control that no binding matches could not
        // trigger an action.
        Assert.All(SteamInputDevice.Current!.Controls, control => Assert.Contains(bindings, binding => control.Matches(binding.Path)));
        Assert.All(bindings.Where(binding => binding.Group == InputPrompts.GamepadGroup), binding => Assert.True(
            GamepadGlyphs.Settings.TryGetGlyphText(binding.Path[InputPrompts.GamepadPathPrefix.Length..], EGamepadStyle.PlayStation, out _)));
    }
}
