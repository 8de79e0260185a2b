namespace Lusoveld.Tools.Bench;

/// <summary>Plays something and reports figures by the keys of <see cref="Budget"/>. Of several figures for one key the worst counts.</summary>
internal interface IMeasurement
{
    /// <summary>What <c>./tool.sh bench</c> takes to run this one alone.</summary>
    string Name { get; }

    /// <param name="game">Booted on Low and drawing, with no scene yet.</param>
    /// <param name="figures">Receives the results.</param>
    void Measure(GameDriver game, IDictionary<string, double> figures);
}
