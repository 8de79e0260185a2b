namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>A draw, or the copies of it that share a level, that a view will make.</summary>
/// <param name="Call">Index among the frame's draws.</param>
/// <param name="Mesh">The chosen level.</param>
/// <param name="Distance">Metres to its nearest point.</param>
/// <param name="FirstInstance">Where its copies start in the list's instances, when they were culled one by one.</param>
/// <param name="InstanceCount">Copies to draw.</param>
internal readonly record struct VisibleDraw(int Call, Mesh? Mesh, float Distance, int FirstInstance, int InstanceCount);
