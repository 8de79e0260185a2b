/*
 * Labels log lines; Log.Write pads names to nine characters, the length of "Exception".
 */
namespace Lusoveld.Engine.Diagnostics;

public enum LogKind { Info, Warning, Error, Exception }
