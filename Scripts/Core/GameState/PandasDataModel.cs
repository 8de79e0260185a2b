namespace Lusoveld.Core.GameState;

/// <summary>Every panda of the run, in roster order.</summary>
public sealed class PandasDataModel
{
    public List<PandaDataModel> Pandas { get; set; } = [];
}
