namespace Lusoveld.MainMenu.Backdrop;

/// <summary>One level slash from one side of the stage to the other.</summary>
public sealed class MenuDashSequence : MenuSlashSequence
{
    internal Vector2 height = new(0.7f, 1.6f);
    internal float speed = 32f;
    internal float reach = 1.4f;

    /// <summary>Where in the stage's depth each end may lie.</summary>
    internal Vector2 depth = new(0.2f, 0.8f);

    public override void Build(in MenuStage stage, List<MenuStroke> strokes)
    {
        var startSide = TossCoin() ? 0f : 1f;
        var level = Pick(height);
        var start = stage.GetPoint(startSide, level, Pick(depth));
        var end = stage.GetPoint(1f - startSide, level, Pick(depth));
        strokes.Add(MenuStroke.Line(start, end, reach, speed));
    }
}
