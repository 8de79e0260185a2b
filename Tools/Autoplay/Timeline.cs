/*
 * Turns the events of a run into a timed log and one closing line of figures. Watch hooks handlers
 * onto the player and the managers of the loaded scene, and these all end in Note, some by way of
 * NoteFirst or NoteReward. Note also measures the gap since the line before, and Summarize reports
 * the longest.
 */
using Lusoveld.Run;
using Lusoveld.Stats;

namespace Lusoveld.Tools.Autoplay;

/// <summary>Writes down what a run brings, by the run's own clock.</summary>
internal sealed class Timeline(GameDriver game, TextWriter output)
{
    private readonly HashSet<string> firsts = [];
    private float lastNoteTime;
    private float longestLull;
    private float? firstUpgradeTime;
    private int upgrades;

    private StatsManager Stats => game.Context.StatsManager!;

    /// <summary>Listens to the scene that is loaded now.</summary>
    public void Watch()
    {
        // Each call subscribes anew, so call it once per loaded scene; a second call would count
        // every upgrade twice.
        var (player, progression, run) = (game.Root.player, game.Context.ProgressionManager!, game.Context.RunManager!);
        player.katanaModule!.OnKatanaTaken += () => Note("took the katana");
        player.OnStalkCut += (_, _) => NoteFirst("cut");
        player.OnAbilityStarted += ability => NoteFirst($"{ability}");
        player.focusModule!.OnHarvested += _ => NoteFirst("harvest wind");
        progression.OnBambooDeposited += (_, _) => NoteFirst("deposit");
        game.Context.PandaManager!.OnBambooDeposited += _ => NoteFirst("deposit by a panda");
        run.OnGoldenStalkCut += _ => NoteFirst("golden stalk");
        run.OnShrineRewardGranted += NoteReward;
        run.OnSecretRewardGranted += NoteReward;
        progression.OnUpgradeBought += (upgrade, level) =>
        {
            upgrades++;
            firstUpgradeTime ??= Stats.PlayTime;
            Note($"  {upgrade} {level}");
        };
    }

    /// <summary>
    /// Any line ends a lull: notes at 40 s and 130 s make one of 90 s. The first gap is counted
    /// from zero.
    /// </summary>
    public void Note(string what)
    {
        (longestLull, lastNoteTime) = (MathF.Max(longestLull, Stats.PlayTime - lastNoteTime), Stats.PlayTime);
        output.WriteLine($"{Format(Stats.PlayTime),6}  {what}");
    }

    /// <summary>
    /// The stretch since the last note is not in the lull, so note the end of the run first.
    /// Without an upgrade the time reads 0:00.
    /// </summary>
    public void Summarize(RunChoices choices, int snags) => output.WriteLine(
        $"Finished {choices} in {Format(Stats.PlayTime)}: first upgrade {Format(firstUpgradeTime ?? 0f)}, longest lull {Format(longestLull)}, "
        + $"{upgrades} upgrades, {game.Context.ProgressionManager!.ShrinesFound} shrines, {Count(ERunStat.PandasRescued)} pandas, "
        + $"{Count(ERunStat.SecretsFound)} secrets, {Count(ERunStat.StalksCut)} stalks, {Count(ERunStat.BambooDeposited)} deposited "
        + $"({Count(ERunStat.BambooDepositedByPandas)} by pandas), {Count(ERunStat.DistanceWalked)} m, {snags} snags");

    /// <summary>
    /// Drops the fraction, so 125.9 s gives 2:05. Minutes run on past 59.
    /// </summary>
    private static string Format(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";

    private int Count(ERunStat stat) => (int)Stats.GetStat(stat);

    /// <summary>
    /// The set refuses a text that it already holds, so a repeated event writes nothing, even after
    /// Watch has moved on to another scene.
    /// </summary>
    private void NoteFirst(string what)
    {
        if (firsts.Add(what)) Note($"first {what}");
    }

    private void NoteReward(ShrineReward reward) =>
        Note($"  gave {(reward is UnlockAbilityReward unlock ? unlock.Ability.ToString() : reward.GetType().Name)}");
}
