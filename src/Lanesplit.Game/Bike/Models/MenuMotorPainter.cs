using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Models;

/// <summary>
/// Paints one bike model and puts its decal on: the paint is the colour of every painted material, the decal the
/// image of the four decal slots (shown only while there is one). Small details are left out at low quality.
/// </summary>
public sealed class MenuMotorPainter : Component
{
    public readonly List<Material> materialsToBeColored = [];
    public readonly List<GameObject> toBeDeactivatedOnLowGfx = [];
    public readonly List<GameObject> decal1Objects = [];
    public readonly List<GameObject> decal2Objects = [];
    public readonly List<GameObject> decal3Objects = [];
    public readonly List<GameObject> decal4Objects = [];

    /// <summary>The four decal slots' materials, whose image is the decal.</summary>
    public readonly Material?[] decalMaterials = new Material?[BikeBodyMeshes.DecalSlotCount];

    public void SetColor(Color color)
    {
        for (int i = 0; i < materialsToBeColored.Count; i++)
        {
            materialsToBeColored[i].color = color;
        }
    }

    /// <summary>The first painted material's colour; white when there is none.</summary>
    public Color GetColor() => materialsToBeColored.Count > 0 ? materialsToBeColored[0].color : Color.white;

    public void SetDecal1Activation(bool on) => SetActive(decal1Objects, on);

    public void SetDecal2Activation(bool on) => SetActive(decal2Objects, on);

    public void SetDecal3Activation(bool on) => SetActive(decal3Objects, on);

    public void SetDecal4Activation(bool on) => SetActive(decal4Objects, on);

    /// <summary>The decal image on all four slots, or no decal for null.</summary>
    public void ApplyDecal(Texture? image)
    {
        bool on = image != null;
        SetDecal1Activation(on);
        SetDecal2Activation(on);
        SetDecal3Activation(on);
        SetDecal4Activation(on);
        foreach (var m in decalMaterials)
        {
            m?.SetTexture(Material.MainTextureProperty, image);
        }
    }

    /// <summary>The image on the decal slots now, or null without a decal.</summary>
    public Texture? CurrentDecal => decal1Objects.Count > 0 && decal1Objects[0].activeSelf ? decalMaterials[0]?.mainTexture : null;

    /// <summary>Details show unless the quality is low.</summary>
    public void AdjustGraphics()
    {
        bool on = Globals.graphicsQuality != GraphicsQuality.Low;
        for (int i = 0; i < toBeDeactivatedOnLowGfx.Count; i++)
        {
            toBeDeactivatedOnLowGfx[i].SetActive(on);
        }
    }

    private static void SetActive(List<GameObject> objects, bool on)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            objects[i].SetActive(on);
        }
    }
}
