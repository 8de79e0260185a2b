namespace Lusoveld.Minimap;

/// <summary>Replays a run's clearing on a picture of its own, with the long pauses taken out.</summary>
public sealed class MinimapTimelapse
{
    private readonly float[] replayTimes;
    private int[] stalkIds = [];
    private float[] clearTimes = [];
    private float totalTime;
    private float maxGap;

    private MinimapTimelapse(MinimapTexture texture, int capacity)
    {
        Texture = texture;
        replayTimes = new float[capacity];
    }

    public MinimapTexture Texture { get; }

    public int ShownCount { get; private set; }

    public int TotalCount { get; private set; }

    public static MinimapTimelapse Create(MinimapTexture texture, int capacity)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new MinimapTimelapse(texture, capacity);
    }

    /// <summary>Starts over on a record of clears in order of time. The arrays are kept, not copied.</summary>
    public void Begin(int[] ids, float[] times, int count, float maxGap)
    {
        (stalkIds, clearTimes, this.maxGap) = (ids, times, maxGap);
        TotalCount = Math.Min(count, replayTimes.Length);
        totalTime = 0f;
        for (var i = 0; i < TotalCount; i++) replayTimes[i] = totalTime = GetReplayTime(times[i], clearsBefore: i);
        Rewind();
    }

    /// <summary>Shows the forest as it stood at a share of the replay, from 0 to 1.</summary>
    public void SetProgress(float progress)
    {
        var target = progress >= 1f ? float.PositiveInfinity : MathF.Max(0f, progress) * totalTime;
        if (ShownCount > 0 && target < replayTimes[ShownCount - 1]) Rewind();
        while (ShownCount < TotalCount && target >= replayTimes[ShownCount]) Texture.ClearStalk(stalkIds[ShownCount++]);
    }

    /// <summary>The share of the replay at which a moment of play comes up.</summary>
    public float GetProgress(float playTime) =>
        totalTime > 0f ? MathF.Min(1f, GetReplayTime(playTime, CountClearsBy(playTime)) / totalTime) : 0f;

    private float GetReplayTime(float playTime, int clearsBefore)
    {
        var (replayed, played) = clearsBefore > 0 ? (replayTimes[clearsBefore - 1], clearTimes[clearsBefore - 1]) : (0f, 0f);
        return replayed + Scalar.Clamp(playTime - played, 0f, maxGap);
    }

    private int CountClearsBy(float playTime)
    {
        var (low, high) = (0, TotalCount);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (clearTimes[middle] > playTime) high = middle;
            else low = middle + 1;
        }
        return low;
    }

    private void Rewind()
    {
        ShownCount = 0;
        Texture.Reset();
    }
}
