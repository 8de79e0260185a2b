namespace Lusoveld.Engine.UI;

/// <summary>A component that reshapes the image on its node each time the image is drawn.</summary>
public interface IMeshEffect
{
    void ModifyMesh(List<UiQuad> mesh);
}
