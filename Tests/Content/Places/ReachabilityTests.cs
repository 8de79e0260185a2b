/*
 * Finds out where the player can walk by moving the real character body over a grid, cell by cell,
 * from where it stands at the start. Explore floods outward and keeps the feet's position in each
 * cell it reaches; TryWalk makes one crossing. The test then asks whether every slot and every
 * stalk that is not ancient has such a position close by.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Physics;
using Lusoveld.Maps;
using Lusoveld.Run;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Places;

public class ReachabilityTests
{
    private const float Stride = 1.25f;
    private const int StepsPerStride = 3;

    /// <summary>Every slot of the map is tried, so this holds for any seed. Ordinary stalks are no obstacle: they can be cut.</summary>
    [Theory]
    [InlineData(EMap.BambooForest)]
    [InlineData(EMap.NettleField)]
    public void Every_slot_and_every_stalk_that_counts_can_be_walked_to_and_back_from_without_a_jump(EMap map)
    {
        using var game = new GameDriver().NewRun(setup: new RunSetupDataModel { Map = map.ToString() });
        var (field, boundary) = (game.Context.BambooFieldManager!.Field!, game.Context.BambooFieldManager.FieldData!.Boundary);
        var slots = game.Context.RunManager!.SlotsParent!.GetAllInChildren<SpawnSlotComponent>();
        // The slots are all switched on before the flood, since a run by itself fills just some of
        // them.
        slots.ForEach(slot => slot.SetActive(true));
        game.Run(0.2f);

        var reached = Explore(game.Root.player.movementModule!.characterController, place => !boundary.IsAncient(place));

        Assert.DoesNotContain(slots, slot => !IsNear(slot.Node.TransformPoint(Vector3.Forward * 1.5f), 1.25f));
        Assert.DoesNotContain(field.Handles.Where(stalk => !field.IsAncient(stalk)).Select(stalk => field.GetStalk(stalk).Position),
            foot => !IsNear(foot, 2.2f));

        // Searches the 5 by 5 cells around the place, which reach at least 2.5 m each way and so
        // cover the longest distance asked, 2.2 m. Height counts in the distance.
        bool IsNear(Vector3 place, float metres) => Enumerable.Range(0, 25)
            .Select(i => CellOf(place + new Vector3(i % 5 - 2, 0f, i / 5 - 2) * Stride))
            .Any(cell => reached.TryGetValue(cell, out var feet) && Vector3.Distance(feet, place) <= metres);
    }

    /// <summary>
    /// Cells are centred on multiples of the stride: x = 2.4 gives 1.92, so cell 2, whose centre is
    /// at 2.5.
    /// </summary>
    private static (int X, int Z) CellOf(Vector3 place) => (Scalar.RoundToInt(place.X / Stride), Scalar.RoundToInt(place.Z / Stride));

    /// <summary>Floods a grid with the player's own body, and returns where its feet stood in each cell.</summary>
    private static Dictionary<(int X, int Z), Vector3> Explore(CharacterMover body, Predicate<Vector3> isAllowed)
    {
        Dictionary<(int X, int Z), Vector3> reached = [];
        Queue<Vector3> frontier = new([body.Node.Position]);
        while (frontier.TryDequeue(out var from))
        {
            foreach (var way in (Vector3[])[Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back])
            {
                var cell = CellOf(from + way * Stride);
                var goal = new Vector3(cell.X, 0f, cell.Z) * Stride;
                // A failed crossing leaves no mark, so the cell can still be reached from another
                // side.
                if (reached.ContainsKey(cell) || !isAllowed(goal) || !TryWalk(body, from, goal, out var to)) continue;
                // The way back must work too, or a drop that can't be climbed again would count as
                // reachable. The position kept is where the feet really came to rest, and the next
                // crossing starts from it.
                if (TryWalk(body, to, from, out _)) frontier.Enqueue(reached[cell] = to);
            }
        }

        return reached;
    }

    private static bool TryWalk(CharacterMover body, Vector3 from, Vector3 goal, out Vector3 end)
    {
        body.Node.Position = from;
        // Each step takes its share of what is left, a third, then a half, then all, so a step
        // that was deflected is made up for. The push downward keeps the body on the ground on a
        // descent.
        for (var left = StepsPerStride; left > 0; left--) body.Move((goal - body.Node.Position).Flat / left + Vector3.Down * 0.2f);
        end = body.Node.Position;
        // Arriving means standing within about 0.42 m of the goal. Height is ignored, as the
        // goal's is simply 0.
        return body.IsGrounded && (goal - end).XZ.Length() < Stride / 3f;
    }
}
