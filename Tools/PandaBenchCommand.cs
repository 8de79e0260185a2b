/*
 * Opens a desktop window whose game boots from the panda bench scene's address, and returns the
 * host's exit code.
 */
using Lusoveld.Content;
using Lusoveld.Content.Scenes;
using Lusoveld.Engine.Hosting;

namespace Lusoveld.Tools;

internal sealed class PandaBenchCommand : ICommand
{
    public string Name => "pandas";

    public string Summary => "opens the pandas' animation test bench in a window";

    public int Run(string[] arguments) => DesktopHost.Run("Lusoveld", true, () => LusoveldGame.BootFrom(PandaBenchScene.Address));
}
