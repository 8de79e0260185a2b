using System.Text;

namespace Lusoveld.Engine.Network;

/// <summary>One part of a multipart form: a text, or a file when it has a file name.</summary>
public sealed record FormPart(string Name, byte[] Data, string? FileName, string ContentType)
{
    public static FormPart Text(string name, string value) => new(name, Encoding.UTF8.GetBytes(value), null, "text/plain; charset=utf-8");
}
