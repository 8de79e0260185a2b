namespace Lusoveld.Engine.Hosting;

/// <summary>There is no display or no OpenGL 4.1. The message is written for the player.</summary>
public sealed class GraphicsUnavailableException(string message) : Exception(message);
