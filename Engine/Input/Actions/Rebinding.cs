namespace Lusoveld.Engine.Input;

/// <summary>Waits for the player to press a button, and makes that button the override of one binding.</summary>
public sealed class Rebinding(Binding binding)
{
    private InputControl? candidate;
    private double deadline;

    public event Action? OnCompleted;

    /// <summary>Raised by the cancelling control, the timeout and <see cref="Cancel"/>.</summary>
    public event Action? OnCanceled;

    public string CancelPath { get; init; } = "";

    /// <summary>Real seconds without a fitting press after which the rebinding gives up.</summary>
    public float Timeout { get; init; } = float.PositiveInfinity;

    /// <summary>Real seconds to wait after a fitting press, in case a firmer one follows.</summary>
    public float MatchWait { get; init; }

    /// <summary>The devices, as in "&lt;Gamepad&gt;", whose buttons may be chosen.</summary>
    public required string[] AcceptedPaths { get; init; }

    public string[] ExcludedPaths { get; init; } = [];

    public void Start()
    {
        Inputs.Rebinding?.Cancel();
        Inputs.Rebinding = this;
        candidate = null;
        deadline = Clock.RealTime + Timeout;
    }

    public void Cancel()
    {
        if (Inputs.Rebinding != this)
            return;

        Inputs.Rebinding = null;
        Inputs.Raise(static rebinding => rebinding.OnCanceled?.Invoke(), this);
    }

    internal void Offer(InputControl pressed)
    {
        if (pressed.Matches(CancelPath))
        {
            Cancel();
        }
        else if (AcceptedPaths.Any(pressed.Matches) && !ExcludedPaths.Any(pressed.Matches))
        {
            if (candidate is null)
                deadline = Clock.RealTime + MatchWait;
            if (candidate is null || pressed.Vector.X > candidate.Vector.X)
                candidate = pressed;
        }
    }

    internal void Update()
    {
        if (Clock.RealTime < deadline)
            return;

        if (candidate is null)
        {
            Cancel();
            return;
        }

        Inputs.Rebinding = null;
        binding.OverridePath = candidate.Path;
        Inputs.Raise(static rebinding => rebinding.OnCompleted?.Invoke(), this);
    }
}
