using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Bike;

/// <summary>A material that a part of the bike swaps at night or in a tunnel (a lit dial, a glowing lamp glass).</summary>
public sealed class MaterialChange
{
    public GameObject? objToBeChanged;
    public Material? oldMaterial;
    public Material? newMaterial;

    /// <summary>Puts <see cref="newMaterial"/> in place of every material whose name contains the old one's name.</summary>
    public void Apply() => Swap(oldMaterial, newMaterial);

    /// <summary>The reverse swap: the old material in place of every material named like the new one.</summary>
    public void Revert() => Swap(newMaterial, oldMaterial);

    private void Swap(Material? from, Material? to)
    {
        if (objToBeChanged == null || from == null || to == null)
        {
            return;
        }

        var renderer = objToBeChanged.GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            return;
        }

        var materials = renderer.materials;
        for (int i = 0; i < materials.Length; i++)
        {
            if (materials[i] != null && materials[i].name.Contains(from.name, StringComparison.Ordinal))
            {
                materials[i] = to;
            }
        }
    }
}
