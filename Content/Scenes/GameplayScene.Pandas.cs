using Lusoveld.Content.Tuning;
using Lusoveld.Pandas;

namespace Lusoveld.Content.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The working pandas.</summary>
    private void BuildPandas()
    {
        pandaManager.settings = PandaTuning.Behaviour(map.Plant);
        pandaManager.nameSettings = new PandaNameSettings { Name = "Panda Names" };
        pandaManager.petAction = PandaTuning.Pet();
        pandaManager.renameAction = PandaTuning.Rename();
    }
}
