/*
 * Checks photo mode's parts one at a time on a bare Capture node, with no game around them. xUnit
 * builds a new instance for each case, so every test starts from its own 1280×720 host and an
 * empty node. The grading and lens tests set values on PhotoModeEffects and read back what
 * PostSettings evaluates; the letterbox test reads the anchors of the bars, and the area test asks
 * about single points.
 */
using Lusoveld.Capture;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;

namespace Lusoveld.Tests.Capture;

/// <summary>Photo mode's grading, lens, bars and bounds, each on its own.</summary>
public sealed class PhotoModeSurveyTests : IDisposable
{
    private readonly TestHost host = new TestHost { Resolution = (1280, 720) }.Start();
    private readonly Node capture = new("Capture");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Contrast, vignette and exposure add the offset and stay within limits: 90 + 30 gives 100,
    /// 0.3 − 0.5 gives 0. The bloom rows fit scene × (1 + offset) instead, so a scene with no bloom
    /// still shows none at offset 1.
    /// </summary>
    [Theory]
    [InlineData(EPhotoEffect.Bloom, 0.5f, -1f, 0f)]
    [InlineData(EPhotoEffect.Bloom, 0.5f, 1f, 1f)]
    [InlineData(EPhotoEffect.Bloom, 0f, 1f, 0f)]
    [InlineData(EPhotoEffect.Contrast, 90f, 30f, 100f)]
    [InlineData(EPhotoEffect.Vignette, 0.3f, -0.5f, 0f)]
    [InlineData(EPhotoEffect.Exposure, 1f, 3f, 4f)]
    public void An_offset_goes_on_the_scene_s_own_value_within_the_effect_s_range(EPhotoEffect effect, float scene, float offset, float shown)
    {
        var sceneLook = new PostProfile();
        Set(sceneLook, effect, scene);
        capture.Add(new PostVolume { Profile = sceneLook });
        var effects = PhotoModeEffects.Create(new PhotoModeSettings(), capture);
        effects.SetActive(true);

        effects.SetValue(effect, offset);
        Assert.Equal(shown, Read(new PostSettings().Evaluate(), effect), 4);

        // Untouched, the scene's own value shows through even as it changes.
        effects.SetValue(effect, 0f);
        // Would fail if the effects had copied the scene's value when they were created or
        // switched on.
        Set(sceneLook, effect, scene / 2f);
        Assert.Equal(scene / 2f, Read(new PostSettings().Evaluate(), effect), 4);
    }

    [Fact]
    public void The_lens_keeps_the_aperture_as_set_but_draws_it_within_its_stops()
    {
        var effects = PhotoModeEffects.Create(new PhotoModeSettings(), capture);
        effects.SetActive(true);
        effects.SetAperture(0.5f);
        Assert.Null(new PostSettings().Evaluate().DepthOfField);

        effects.SetFocus(EPhotoFocus.Manual);
        // Distance 0 is raised to 0.1 in the property itself, whereas the aperture reads back as
        // 0.5 and is held to 1–32 in the evaluated look.
        effects.SetFocusDistance(0f);
        Assert.Equal((0.1f, 0.5f), (effects.FocusDistance, effects.Aperture));
        Assert.Equal(new DepthOfField(0.1f, 1f, 50f), new PostSettings().Evaluate().DepthOfField);
        effects.SetAperture(40f);
        Assert.Equal(32f, new PostSettings().Evaluate().DepthOfField!.Value.Aperture);

        effects.ResetValues();
        Assert.Equal((EPhotoFocus.Off, 6f, 2.8f), (effects.Focus, effects.FocusDistance, effects.Aperture));
        Assert.Null(new PostSettings().Evaluate().DepthOfField);
    }

    [Theory]
    [InlineData(2.39f, 1280, 720, 0f, 0.128f)]
    [InlineData(1f, 1280, 720, 0.21875f, 0f)]
    [InlineData(16f / 9f, 1280, 720, 0f, 0f)]
    [InlineData(2.39f, 720, 1280, 0f, 0.3823f)]
    public void The_bars_frame_the_chosen_aspect_and_follow_the_screen(float aspect, int width, int height, float side, float above)
    {
        var letterbox = PhotoModeLetterbox.Create(capture);
        letterbox.SetAspect(aspect);
        letterbox.SetActive(true);
        // In the 720×1280 row the screen changes after the bars are up, so Tick has to work them
        // out again. On 1280×720 (1.778) an aspect of 2.39 leaves 1.778 / 2.39 = 0.744 of the
        // height, hence 0.128 at either end.
        host.Resolution = (width, height);
        host.Step();
        letterbox.Tick();

        var bars = capture.GetAllInChildren<UiRect>().Where(rect => rect.Name == "Bar").ToArray();
        Assert.Equal(side, bars[0].AnchorMax.X, 4);
        Assert.Equal(1f - side, bars[1].AnchorMin.X, 4);
        Assert.Equal(above, bars[2].AnchorMax.Y, 3);
        Assert.Equal(1f - above, bars[3].AnchorMin.Y, 3);

        letterbox.SetAspect(-1f);
        Assert.False(capture.GetAllInChildren<UiCanvas>().Single().Enabled);
    }

    [Fact]
    public void The_camera_may_rise_anywhere_above_the_player_s_ground_but_not_stray_from_it()
    {
        var area = PhotoModeArea.Create(new PhotoModeSettings(), field: null, minimap: null, run: null);
        area.Begin(new Vector3(10f, 2f, 10f));
        // The limit is on flat distance and lies between 3.9 and 4.1: 50 up is allowed, 4.1 along
        // Z is not.
        Assert.True(area.Contains(new Vector3(13.9f, 52f, 10f)));
        Assert.False(area.Contains(new Vector3(10f, 2f, 14.1f)));
    }

    /// <summary>
    /// Read must keep the same cases: an effect without one of its own lands on Exposure in both.
    /// </summary>
    private static void Set(PostProfile profile, EPhotoEffect effect, float value)
    {
        switch (effect)
        {
            case EPhotoEffect.Bloom: profile.Bloom = value; break;
            case EPhotoEffect.Contrast: profile.Contrast = value; break;
            case EPhotoEffect.Vignette: profile.Vignette = value; break;
            default: profile.Exposure = value; break;
        }
    }

    private static float Read(PostSettings look, EPhotoEffect effect) => effect switch
    {
        EPhotoEffect.Bloom => look.Bloom,
        EPhotoEffect.Contrast => look.Contrast,
        EPhotoEffect.Vignette => look.Vignette,
        _ => look.Exposure,
    };
}
