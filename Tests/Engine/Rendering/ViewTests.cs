/*
 * Checks camera projection, the blending of post-processing volumes and how long submitted draws
 * are kept, on a started host that is not asked to draw.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tests.Rendering;

public sealed class ViewTests : IDisposable
{
    private readonly TestHost host = new TestHost { Resolution = (200, 100) }.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_camera_projects_from_the_bottom_left_and_clamps_its_lens()
    {
        var camera = new Node("Camera") { Rotation = Quaternion.Euler(0f, 90f, 0f) }.Add(new Camera { FieldOfView = 90f });
        var point = new Vector3(2f, 1f, -2f);

        // Turned by 90 degrees the camera looks along +X, so the point is 2 ahead, 2 to the right
        // and 1 up. At that depth the view reaches 4 sideways and 2 upwards, which puts the point
        // at 0.75 of both 200 and 100.
        Assert.True(Vector3.Distance(new Vector3(150f, 75f, 2f), camera.WorldToScreen(point)) < 0.01f);
        Assert.True(Vector3.Distance(point, camera.ViewportToWorld(camera.WorldToViewport(point))) < 0.001f);
        Assert.True(camera.Frustum.Touches(new Bounds(point, Vector3.One)));
        Assert.False(camera.Frustum.Touches(new Bounds(-point, Vector3.One)));
        camera.FieldOfView = 4000f;
        camera.FieldOfView = float.NaN;
        // 4000 is held to 179, and the NaN set after it must not get through.
        Assert.Equal(179f, camera.FieldOfView);
    }

    [Fact]
    public void Volumes_blend_by_priority_and_weight_and_leave_alone_what_they_do_not_set()
    {
        var node = new Node("Looks");
        var top = node.Add(new PostVolume { Priority = 5f, Weight = 0.25f, Profile = new PostProfile { Contrast = 60f } });
        node.Add(new PostVolume { Profile = new PostProfile { Contrast = 20f, Bloom = 0.5f } });

        var look = new PostSettings().Evaluate();
        // The volume with priority 5 goes on last although it was added first: 20 + 0.25 × (60 −
        // 20) = 30. It sets no bloom, so 0.5 stays.
        Assert.Equal((30f, 0.5f), (look.Contrast, look.Bloom));
        top.Enabled = false;
        Assert.Equal(20f, look.Evaluate().Contrast);
    }

    [Fact]
    public void Without_a_graphics_card_draws_are_kept_for_one_frame_and_there_are_no_pictures()
    {
        Graphics.Draw(new DrawCall(new Mesh(), new Material("Lit")));
        Assert.Equal(1, Graphics.Submitted.Length);

        host.Step();

        Assert.True(Graphics.Submitted.IsEmpty);
        Assert.Null(Screen.Capture(1, withInterface: false));
    }
}
