namespace Lusoveld.Engine.Input;

/// <summary>One finger in one frame; its position is in pixels from the screen's bottom-left corner.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
