using Lusoveld.Abilities;
using Lusoveld.Core.GameState;
using Lusoveld.GameState;

namespace Lusoveld.Progression;

/// <summary>Everything the player earns within one run: currency, upgrades and abilities.</summary>
public sealed partial class ProgressionManager : Component, IManager, IGameStateContributor
{
    private AbilityDataModel[] abilityModels = [];
    private IGameContext gameContext = null!;
    private bool isInitialized;

    /// <summary>Carries the new amount.</summary>
    public event Action<int>? OnCurrencyChanged;

    /// <summary>Carries the pieces and the currency they earn, which has yet to be added.</summary>
    public event Action<int, int>? OnBambooDeposited;

    public event Action<EAbility>? OnAbilityUnlocked;

    public int Currency { get; set; }

    /// <summary>Pieces brought home in this run.</summary>
    public int TotalDeposited { get; set; }

    /// <summary>Shrines prayed at, and so the index of the next shrine's reward.</summary>
    public int ShrinesFound { get; set; }

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        var saved = gameContext.GameState.Progression;
        Currency = saved.Currency;
        TotalDeposited = saved.TotalDeposited;
        ShrinesFound = Math.Max(0, saved.ShrinesFound);

        RegisterUpgrades();
        RestoreLevels(saved.UpgradeLevels);
        abilityModels = [.. Enum.GetNames<EAbility>().Select(name => new AbilityDataModel
        {
            Ability = name,
            IsUnlocked = saved.Abilities.LastOrDefault(model => model?.Ability == name)?.IsUnlocked ?? false,
        })];
        isInitialized = true;
    }

    public void PostInitialize() => ApplyVows();

    public void CleanUp() => isInitialized = false;

    public void ContributeToGameState(GameDataModel state)
    {
        var saved = state.Progression;
        saved.Currency = Currency;
        saved.TotalDeposited = TotalDeposited;
        saved.ShrinesFound = ShrinesFound;
        foreach (var upgrade in AllUpgrades)
            saved.UpgradeLevels[upgrade.ToString()] = GetLevel(upgrade);

        if (!isInitialized) return;
        saved.Abilities = [.. abilityModels.Select(live => new AbilityDataModel { Ability = live.Ability, IsUnlocked = live.IsUnlocked })];
    }

    public void DepositBamboo(int pieces, int currencyPerPiece)
    {
        if (pieces <= 0 || !isInitialized) return;

        TotalDeposited += pieces;
        var earned = pieces * currencyPerPiece;
        OnBambooDeposited?.Invoke(pieces, earned);
        AddCurrency(earned);
    }

    public void AddCurrency(int amount)
    {
        if (amount <= 0 || !isInitialized) return;

        Currency += amount;
        OnCurrencyChanged?.Invoke(Currency);
    }

    /// <summary>Counts one more shrine and returns its index.</summary>
    public int RegisterShrineFound() => ShrinesFound++;

    /// <returns>False when the ability was already known.</returns>
    public bool UnlockAbility(EAbility ability)
    {
        if (!isInitialized || IsAbilityUnlocked(ability)) return false;

        GetAbilityDataModel(ability).IsUnlocked = true;
        OnAbilityUnlocked?.Invoke(ability);
        return true;
    }

    public bool IsAbilityUnlocked(EAbility ability) => isInitialized && GetAbilityDataModel(ability).IsUnlocked;

    /// <summary>The live record, which changes when the ability is unlocked.</summary>
    public AbilityDataModel GetAbilityDataModel(EAbility ability) => abilityModels[(int)ability];
}
