using Lusoveld.Content.Sounds.Kit;

namespace Lusoveld.Content.Sounds.Music;

/// <summary>A composition: its titles, its metre, and who plays what.</summary>
internal sealed record Piece(string Title, string OriginalTitle, int BeatsPerMinute, int BeatsPerBar, int Bars, Action<Ensemble> Score)
{
    /// <summary>Seconds before the first beat, in which the track fades in.</summary>
    public const float LeadIn = 1f;

    /// <summary>Seconds after the last bar, in which the strings and the room die away.</summary>
    private const float Tail = 5f;

    public float Seconds => LeadIn + Bars * BeatsPerBar * SecondsPerBeat + Tail;

    private float SecondsPerBeat => 60f / BeatsPerMinute;

    public void Perform(Take take)
    {
        Score(new Ensemble(take, SecondsPerBeat, BeatsPerBar));
        take.Room(0.36f, 2.8f);
    }
}
