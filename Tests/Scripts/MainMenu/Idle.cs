/*
 * Leaves the main menu running untouched for twenty simulated minutes and writes a line of growth
 * figures to a text file for each two, asserting nothing.
 */
namespace Lusoveld.Tests.MainMenu;
public sealed class IdleOnce
{
    [Fact]
    public void Idle()
    {
        using var visit = new MenuVisit();
        var cuts = 0;
        visit.Menu.backdrop!.bambooFieldManager!.OnStalkCut += _ => cuts++;
        var lines = new List<string>();
        for (var m = 2; m <= 20; m += 2)
        {
            // Readings from before the lap; 120 s at 60 frames make the 7200 below.
            var (a, c) = (GC.GetAllocatedBytesForCurrentThread(), cuts);
            visit.Host.Run(120f);
            a = GC.GetAllocatedBytesForCurrentThread() - a;
            lines.Add($"{m} min nodes {Stage.Active.Roots.Sum(Count)} mem {GC.GetTotalMemory(true) / 1e6:0.00} cuts {cuts - c} B/frame {a / 7200} problems {visit.Host.Problems.Count}");
        }
        File.WriteAllLines("/tmp/menu-idle.txt", lines);
        static int Count(Node n) => 1 + n.Children.Sum(Count);
    }
}
