using Lusoveld.Audio;

namespace Lusoveld.Katana;

/// <summary>
/// The ledger of one sweep of a blade: its budget, its counters and the hit stop it has caused. An owner keeps one pass
/// and begins it again for every sweep; the feel it chose stays as it is.
/// </summary>
public sealed class CutPass
{
    public event Action<CutStrike, ECutResult>? OnStrikeResolved;

    public int Id { get; set; }
    public float RemainingBudget { get; set; }
    public int Cuts { get; set; }
    public int Trims { get; set; }
    public int Recuts { get; set; }

    /// <summary>Strikes of this sweep that still wait in the cutter's queue.</summary>
    public int PendingCount { get; set; }

    public bool IsHalted { get; set; }

    /// <summary>Seconds of hit stop this sweep has had so far.</summary>
    public float HitStopDuration { get; set; }

    /// <summary>Scales the hit stop and the trauma of cuts and snaps.</summary>
    public float Weight { get; set; } = 1f;

    public float HitStopScale { get; set; } = 1f;
    public float TraumaScale { get; set; } = 1f;
    public float VolumeScale { get; set; } = 1f;

    /// <summary>Played on top of every cut's own sound.</summary>
    public AudioEventPreset? HitSound { get; set; }

    public float HighlightDuration { get; set; }

    /// <summary>A dearer stalk is refused however much budget is left.</summary>
    public float MaxStalkCost { get; set; } = float.MaxValue;

    /// <summary>How far into the sweep the next cut is: it raises the pitch and lengthens the hit stop.</summary>
    public int FeedbackStep => Cuts + Trims;

    /// <summary>Owners go through <see cref="BladeCutter.BeginPass"/>, which issues the id.</summary>
    public void Begin(int id, float budget)
    {
        Id = id;
        RemainingBudget = budget;
        HitStopDuration = 0f;
        Cuts = Trims = Recuts = PendingCount = 0;
        IsHalted = false;
    }

    /// <summary>Drops the sweep's waiting strikes and refuses new ones until the next sweep begins.</summary>
    public void Halt()
    {
        PendingCount = 0;
        IsHalted = true;
    }

    /// <summary>Grants as much of <paramref name="duration"/> as keeps the sweep's total within <paramref name="limit"/>.</summary>
    public float TakeHitStop(float duration, float limit)
    {
        float granted = MathF.Max(0f, MathF.Min(duration, limit - HitStopDuration));
        HitStopDuration += granted;
        return granted;
    }

    public void AddPending(int amount) => PendingCount = Math.Max(0, PendingCount + amount);

    public void Spend(float cost) => RemainingBudget -= cost;

    public void Count(ECutResult result)
    {
        switch (result)
        {
            case ECutResult.Cut:
                Cuts++;
                break;
            case ECutResult.Trimmed:
                Trims++;
                break;
            case ECutResult.Recut:
                Recuts++;
                break;
        }
    }

    public void RaiseStrikeResolved(CutStrike strike, ECutResult result) => OnStrikeResolved?.Invoke(strike, result);
}
