namespace Lusoveld.Engine.Tweens;

/// <summary>Advances all running tweens, oldest first.</summary>
internal static class TweenRunner
{
    private static readonly List<TweenState> Running = [];

    public static void Reset() => Running.Clear();

    public static void Add(TweenState tween) => Running.Add(tween);

    public static void Advance()
    {
        // Tweens started by a callback wait for the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            try
            {
                Running[i].Advance();
            }
            catch (Exception exception)
            {
                Running[i].Stop();
                Log.Exception(exception);
            }
        }

        Running.RemoveAll(static tween => tween.IsDone);
    }
}
