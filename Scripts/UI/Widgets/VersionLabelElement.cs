using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>Writes the game's version into the label on its node.</summary>
public sealed class VersionLabelElement : Component
{
    internal string format = "v{0}";
    internal string developmentSuffix = " DEV";

    protected override void OnCreate() =>
        Node.Get<Label>()?.Text = string.Format(format, App.Version) + (App.IsDevelopmentBuild ? developmentSuffix : "");
}
