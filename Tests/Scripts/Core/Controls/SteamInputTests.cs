/*
 * Feeds the game with scripted Steam controllers and checks what reaches the input actions, the
 * prompts and the glyph atlas. Controllers 1 and 2 are connected from the start; the input tests
 * change what ScriptedSteam reports and then step the host, since the reader picks up the new
 * state as frames run. The constructor starts the host first, which gives Reader its SteamManager,
 * and then enables the action maps that the tests use.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Controls;
using Lusoveld.Core;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Steam;
using Lusoveld.Tests.Core;

namespace Lusoveld.Tests.Controls;

public sealed class SteamInputTests : IDisposable
{
    private readonly ScriptedSteam steam = new() { Connected = { 1, 2 } };
    private readonly TestHost host;

    public SteamInputTests()
    {
        host = SteamManagerTests.Start(steam);
        GameInput.Move.Map.Enable();
        GameInput.Pause.Map.Enable();
    }

    private static SteamInputReader Reader => SteamManager.Instance!.InputReader;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Buttons_combine_the_strongest_stick_wins_and_prompts_name_the_last_controller_used()
    {
        steam.Held.UnionWith([(1, "attack"), (2, "dash")]);
        // The longer stick wins whole, 0.9 against 0.4, and the two are not added, whereas buttons
        // held on different controllers both count.
        steam.Analogs[(1, "move")] = new SteamAnalog(true, new Vector2(0f, 0.9f));
        steam.Analogs[(2, "move")] = new SteamAnalog(true, new Vector2(0.4f, 0f));
        host.Step();

        Assert.True(GameInput.Attack.IsPressed && GameInput.Dash.IsPressed && !GameInput.Jump.IsPressed);
        Assert.Equal(new Vector2(0f, 0.9f), GameInput.Move.Vector);
        Assert.Equal("[Button 2]", InputPrompts.GetPromptText(GameInput.Interact, null));
    }

    [Fact]
    public void A_stick_looks_at_a_rate_and_trackpads_add_up_to_a_delta()
    {
        steam.Analogs[(1, "look")] = new SteamAnalog(true, Vector2.UnitX);
        host.Step();
        Assert.True(SteamInputDevice.IsRateControl(GameInput.Look.ActiveControl));

        // Mouse-like input is a distance and is summed over the controllers: 3 + 3 = 6 and 2 + 2 =
        // 4, with Y turned round to −4.
        steam.Analogs[(1, "look")] = steam.Analogs[(2, "look")] = new SteamAnalog(true, new Vector2(3f, 2f), IsMouseLike: true);
        host.Step(2);
        Assert.Equal(new Vector2(6f, -4f), GameInput.Look.Vector);
        Assert.False(SteamInputDevice.IsRateControl(GameInput.Look.ActiveControl));
    }

    [Fact]
    public void Start_held_into_the_menu_set_does_not_close_the_menu_it_opened()
    {
        var presses = 0;
        GameInput.Pause.OnPerformed += _ => presses++;
        steam.Held.Add((1, "pause_menu"));
        host.Step();
        steam.Held.Clear();
        // The held button arrives under another name once the menu set is active. As it was not
        // let go in between, it must not count as a second press.
        steam.Held.Add((1, "menu_close"));
        host.Step(2);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Unknown_actions_are_asked_for_once_a_second_and_photo_mode_falls_back_to_the_menu_set()
    {
        steam.UnknownSets.UnionWith(["MenuControls", "PhotoModeControls"]);
        Reader.SetActionSet(ESteamActionSet.PhotoMode);
        host.Run(1.5f);
        steam.UnknownSets.Remove("MenuControls");
        // At 1.7 s the last question was asked at about 1 s, so the menu set, though known by now,
        // goes unnoticed until the next one.
        host.Run(0.2f);
        Assert.False(Reader.HasController || Reader.ShowBindingPanel());

        host.Run(2f);
        Assert.True(Reader.ShowBindingPanel());
        Assert.Equal("MenuControls", steam.ActiveSet);
        // Repeated questions give one warning for each problem, not one a second.
        Assert.Collection(host.Problems,
            warning => Assert.Contains("doesn't know its actions", warning),
            warning => Assert.Contains("doesn't know the PhotoModeControls action set", warning));
    }

    [Fact]
    public void Swapping_a_controller_counts_as_a_disconnect_and_a_new_layout_refreshes_the_prompts()
    {
        var (disconnects, refreshes) = (0, 0);
        Reader.OnControllerDisconnected += () => disconnects++;
        host.Step();
        // The number of controllers stays at two, so a count alone would miss the change.
        steam.Connected[0] = 3;
        host.Step(2);
        Assert.Equal(1, disconnects);
        Assert.True(Reader.TryGetOrigin("lookDelta", out var origin) && origin == 3);

        // Counted from here, so that refreshes caused by the swap are left out.
        InputPrompts.OnPromptsChanged += () => refreshes++;
        steam.LoadLayout();
        host.Step(2);
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void The_sixty_fifth_glyph_pushes_out_the_first_and_a_wrong_size_is_shown_as_text()
    {
        var (good, small) = (WritePicture(128), WritePicture(64));
        var loads = 0;
        steam.GlyphPath = origin =>
        {
            loads++;
            return origin < 100 ? good : small;
        };
        // 64 glyphs are kept, so the 65th takes the place of origin 1; loads counts how often a
        // picture had to be fetched.
        for (var origin = 1; origin <= 65; origin++) Assert.True(SteamGlyphAtlas.TryGetGlyphText(origin, null, out _));

        // Origin 2 has to be tried first: it is still held and loads nothing, whereas fetching
        // origin 1 again needs a place of its own.
        SteamGlyphAtlas.TryGetGlyphText(2, null, out var tag);
        Assert.Equal((65, "<sprite=SteamGlyphs0/2_Knockout>"), (loads, tag));
        SteamGlyphAtlas.TryGetGlyphText(1, null, out _);
        Assert.Equal(66, loads);

        // Both pictures are 64 pixels wide, yet one warning is logged for the two.
        Assert.False(SteamGlyphAtlas.TryGetGlyphText(100, null, out _) || SteamGlyphAtlas.TryGetGlyphText(101, null, out _));
        Assert.Contains("is not a 128x128 image", Assert.Single(host.Problems));
    }

    [Fact]
    public void The_manifest_is_in_Steams_key_value_format()
    {
        // Quotes become apostrophes and tabs become dots, so that the expected text can be read
        // and its depth counted.
        var manifest = SteamInputActions.BuildManifest().Replace('"', '\'').Replace('\t', '.');
        Assert.StartsWith("""
            'In Game Actions'
            {
            .'actions'
            .{
            ..'GameplayControls'
            ..{
            ...'title'..'#Set_GameplayControls'
            ...'StickPadGyro'
            ...{
            ....'move'
            ....{
            .....'title'..'#Action_move'
            .....'input_mode'..'joystick_move'
            ....}
            """, manifest);
        // A set without sticks still writes its empty StickPadGyro section.
        Assert.Contains("...'StickPadGyro'\n...{\n...}\n...'Button'\n...{\n....'menu_up'..'#Action_menu_up'\n", manifest);
        Assert.EndsWith("...'Action_photo_exit'..'Exit Photo Mode'\n..}\n.}\n}\n", manifest);
    }

    private string WritePicture(int size)
    {
        var path = Path.Combine(host.DataFolder, $"{size}.png");
        File.WriteAllBytes(path, Texture.Paint("Glyph", size, size, _ => Color.White).EncodePng());
        return path;
    }
}
