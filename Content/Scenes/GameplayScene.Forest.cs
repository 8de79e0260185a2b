/*
 * Gives the bamboo manager its field data, then builds the landscape from that same object, and
 * keeps landscape and stream in fields that BuildPlayer and BuildWeather read later.
 */
using Lusoveld.Content.Maps;
using Lusoveld.Content.Tuning;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    private Landscape landscape = null!;

    /// <summary>The ground, the sky and the bamboo.</summary>
    private void BuildForest()
    {
        bambooFieldManager.fieldData = map.CreateFieldData();
        bambooFieldManager.renderQuality = RenderQualityTuning.Create(needsLeafShadows: map.Plant is NettlePlant);
        landscape = new Landscape(map, bambooFieldManager.fieldData);
        stream = StreamSurface.Build(map);
    }
}
