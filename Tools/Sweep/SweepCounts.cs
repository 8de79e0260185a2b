namespace Lusoveld.Tools.Sweep;

/// <summary>What a sweep counted: how many of its episodes showed each glitch, and the worst figure seen for it.</summary>
internal sealed class SweepCounts(string unit)
{
    private readonly List<Row> rows = [];

    /// <summary>What one episode is, such as "throws" or "episodes".</summary>
    public string Unit { get; } = unit;

    public int Episodes { get; private set; }

    public IReadOnlyList<Row> Rows => rows;

    public void CountEpisode() => Episodes++;

    /// <summary>Names a glitch before any episode shows it, so that it is printed even when none does.</summary>
    public void Watch(string glitch, string worstUnit = "") => Find(glitch, worstUnit);

    /// <summary>Counts one episode that showed the glitch, with how bad it was.</summary>
    public void Add(string glitch, float worst = float.NaN, string worstUnit = "")
    {
        var row = Find(glitch, worstUnit);
        row.Count++;
        if (!float.IsNaN(worst) && (float.IsNaN(row.Worst) || worst > row.Worst)) row.Worst = worst;
    }

    public void Print(TextWriter writer)
    {
        writer.WriteLine($"{Episodes:N0} {Unit}");
        var width = rows.Count == 0 ? 0 : rows.Max(row => row.Glitch.Length);
        foreach (var row in rows)
        {
            var worst = float.IsNaN(row.Worst) ? "" : $"   worst {row.Worst:0.###}{(row.WorstUnit.Length > 0 ? " " + row.WorstUnit : "")}";
            writer.WriteLine($"  {row.Glitch.PadRight(width)} {row.Count,7:N0}{worst}");
        }
    }

    private Row Find(string glitch, string worstUnit)
    {
        var row = rows.Find(candidate => candidate.Glitch == glitch);
        if (row != null) return row;

        row = new Row(glitch, worstUnit);
        rows.Add(row);
        return row;
    }

    internal sealed class Row(string glitch, string worstUnit)
    {
        public string Glitch { get; } = glitch;

        public string WorstUnit { get; } = worstUnit;

        public int Count { get; set; }

        public float Worst { get; set; } = float.NaN;
    }
}
