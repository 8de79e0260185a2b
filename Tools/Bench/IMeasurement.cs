namespace Lusoveld.Tools.Bench;

/// <summary>Plays something and reports figures by the keys of <see cref="Budget"/>.</summary>
internal interface IMeasurement
{
    /// <summary>What <c>./tool.sh bench</c> takes to run this one alone.</summary>
    string Name { get; }

    void Measure(IDictionary<string, double> figures);
}
