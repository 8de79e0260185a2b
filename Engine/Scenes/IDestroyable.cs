namespace Lusoveld.Engine.Scenes;

/// <summary>Something whose references can outlive it.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
