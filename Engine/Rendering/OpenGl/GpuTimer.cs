using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>Asks the graphics card how long a frame took, and never waits for the answer.</summary>
internal sealed class GpuTimer
{
    private const float NanosecondsPerMillisecond = 1e6f;

    private uint query;
    private bool isAwaited;

    public float Milliseconds { get; private set; }

    /// <summary>Times what is drawn until the result is disposed, unless the last answer is still out.</summary>
    public Scope Measure(bool isWanted)
    {
        if (!isWanted || !TryTakeAnswer()) return default;

        if (query == 0) query = Gl.GenQuery();
        Gl.BeginQuery(QueryTarget.TimeElapsed, query);
        isAwaited = true;
        return new Scope(isTiming: true);
    }

    private bool TryTakeAnswer()
    {
        if (!isAwaited) return true;

        Gl.GetQueryObject(query, QueryObjectParameterName.ResultAvailable, out uint hasArrived);
        if (hasArrived == 0) return false;

        Gl.GetQueryObject(query, QueryObjectParameterName.Result, out ulong nanoseconds);
        (Milliseconds, isAwaited) = (nanoseconds / NanosecondsPerMillisecond, false);
        return true;
    }

    public readonly struct Scope(bool isTiming) : IDisposable
    {
        public void Dispose()
        {
            if (isTiming) Gl.EndQuery(QueryTarget.TimeElapsed);
        }
    }
}
