using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Maps;

/// <summary>The plants on the slopes around a field. Nobody can reach them; they are there so that the forest has no edge.</summary>
internal sealed class Outskirts(MapDefinition map, BambooFieldData inner) : Component
{
    /// <summary>Against the spacing of the field at its densest.</summary>
    private const float Sparseness = 2.1f;

    private BambooFieldRenderer? renderer;

    /// <summary>Before the field's own renderer, whose wind and sway then hold for both.</summary>
    protected override int ExecutionOrder => -1;

    protected override void OnAfterFrame()
    {
        if (!Graphics.IsDrawing || Camera.Main is not { } camera) return;

        renderer ??= CreateRenderer();
        renderer.Render(null, camera.Node.Position, Clock.Time);
    }

    protected override void OnDestroy() => renderer?.Dispose();

    private BambooFieldRenderer CreateRenderer()
    {
        var data = new BambooFieldData { Name = "Outskirts", settings = inner.Settings, ageSettings = inner.AgeSettings, size = map.Area.Size };
        var field = BambooField.Create(data, [.. Plant()]);
        if (Stage.FindAll<BambooFieldManager>().Any(forest => forest.IsSakura)) field.Recolor(inner.AgeSettings, isSakura: true);
        return BambooFieldRenderer.Create(field, inner.Settings);
    }

    private IEnumerable<BakedStalk> Plant()
    {
        var dice = new Random(map.Seed);
        var spacing = inner.Settings.minSpacing * Sparseness;
        var cells = (int)(map.Area.Width / spacing);
        for (var cell = 0; cell < cells * cells; cell++)
        {
            var place = map.Area.Min + new Vector2(cell % cells + dice.NextSingle(), cell / cells + dice.NextSingle()) * spacing;
            if (Vector2.LessThanAll(Vector2.Abs(place), inner.Size / 2f) || map.DistanceToWater(place) < 0f) continue;

            var lean = new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * 0.12f;
            var variant = (byte)dice.Next(inner.Settings.VariantCount);
            yield return new BakedStalk(map.Heights.Ground(place), dice.NextSingle() * MathF.Tau, lean, 0.65f + 0.3f * dice.NextSingle(), variant);
        }
    }
}
