/*
 * Sets up the panda manager, then builds one model under each snare's node and two inactive ones
 * under a common parent.
 */
using Lusoveld.Content.Models.Pandas;
using Lusoveld.Content.Tuning;
using Lusoveld.Pandas;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>A panda in every snare, and two more in waiting as rewards.</summary>
    private void BuildPandas()
    {
        pandaManager.settings = PandaTuning.Behaviour(map.Plant);
        pandaManager.nameSettings = new PandaNameSettings { Name = "Panda Names" };
        pandaManager.petAction = PandaTuning.Pet();
        pandaManager.renameAction = PandaTuning.Rename();
        // Must be set before the next line, as BuildBonusPanda reads it for the parent.
        pandaManager.pandasParent = new Node("Pandas");
        pandaManager.bonusPandas = [BuildBonusPanda("BonusPanda_1"), BuildBonusPanda("BonusPanda_2")];
        foreach (var spot in pandaSpots) spot.panda = PandaModel.Build(spot.Node);
    }

    private BonusPanda BuildBonusPanda(string id)
    {
        var panda = PandaModel.Build(pandaManager.pandasParent);
        // Built in full but switched off, so a bonus panda stays out of the world until its node
        // is activated.
        panda.Node.SetActive(false);
        return new BonusPanda(id, panda);
    }
}
