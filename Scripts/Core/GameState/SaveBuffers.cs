namespace Lusoveld.Core.GameState;

/// <summary>
/// The buffers behind one field of bytes in the save, kept by the manager that fills it, so that saving makes no garbage. A buffer
/// is filled again only when <see cref="SaveManager"/> is done with the run that holds it: until then a save takes another, and a
/// write still under way never reads a later save's bytes.
/// </summary>
public sealed class SaveBuffers
{
    /// <summary>One for the run that the profile holds and one to fill. A third is made only for a save begun while the last is written.</summary>
    private const int Pair = 2;

    private readonly List<(SavedBytes Bytes, int Round)> buffers = new(Pair + 1);

    /// <summary>A buffer for the run being gathered, with <paramref name="count"/> bytes in use that still hold an earlier save's.</summary>
    /// <param name="reserved">Bytes of room that a buffer is made with, so that it seldom grows in play.</param>
    public SavedBytes Take(int count, int reserved = 0)
    {
        if (buffers.Count == 0)
        {
            for (var i = 0; i < Pair; i++)
                buffers.Add((SavedBytes.WithRoom(Math.Max(count, reserved)), SaveManager.NoRound));
        }

        var index = buffers.FindIndex(buffer => SaveManager.IsDoneWith(buffer.Round));
        if (index < 0)
        {
            index = buffers.Count;
            buffers.Add((SavedBytes.WithRoom(Math.Max(count, reserved)), SaveManager.NoRound));
        }

        var bytes = buffers[index].Bytes;
        bytes.SetCount(count);
        buffers[index] = (bytes, SaveManager.GatheringRound);
        return bytes;
    }
}
