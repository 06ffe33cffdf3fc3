using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Effects.Cockpit;

/// <summary>
/// The glove designs the shop sells, one material each, registered under "_GloveMats/GloveMat" + (design + 1): the
/// bike puts on the one of <see cref="Globals.selectedGloveIndex"/>. Each material carries its knuckle guard's
/// colour as "_AccentColor".
/// </summary>
public static class GloveMaterials
{
    public const string Folder = "_GloveMats/GloveMat";
    public const string AccentColorProperty = "_AccentColor";

    private static readonly (Color main, Color accent)[] Designs =
    [
        (new Color(0.09f, 0.09f, 0.1f), new Color(0.32f, 0.33f, 0.36f)),
        (new Color(0.36f, 0.2f, 0.1f), new Color(0.62f, 0.45f, 0.27f)),
        (new Color(0.72f, 0.08f, 0.06f), new Color(0.08f, 0.08f, 0.09f)),
        (new Color(0.1f, 0.26f, 0.66f), new Color(0.92f, 0.92f, 0.94f)),
        (new Color(0.9f, 0.9f, 0.88f), new Color(0.78f, 0.1f, 0.08f)),
        (new Color(0.92f, 0.82f, 0.1f), new Color(0.07f, 0.07f, 0.08f)),
        (new Color(0.12f, 0.5f, 0.2f), new Color(0.06f, 0.07f, 0.06f)),
        (new Color(0.96f, 0.46f, 0.05f), new Color(0.2f, 0.2f, 0.22f)),
        (new Color(0.42f, 0.16f, 0.58f), new Color(0.75f, 0.76f, 0.8f)),
        (new Color(0.34f, 0.36f, 0.21f), new Color(0.16f, 0.17f, 0.1f)),
    ];

    public static int Count => Designs.Length;

    /// <summary>The resource path of a design (0-based, as <see cref="Globals.selectedGloveIndex"/>).</summary>
    public static string PathOf(int design) => Folder + (design + 1);

    /// <summary>Registers every design once per runtime; later calls find them there.</summary>
    public static void Install(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        for (int i = 0; i < Designs.Length; i++)
        {
            string path = PathOf(i);
            if (!resources.Contains(path))
            {
                resources.Register(path, Create(i));
            }
        }
    }

    /// <summary>The registered material of a design, or null when there is none (an index past the shop's).</summary>
    public static Material? Load(ResourceRegistry resources, int design)
    {
        ArgumentNullException.ThrowIfNull(resources);
        return resources.Load<Material>(PathOf(design));
    }

    public static Material Create(int design)
    {
        var (main, accent) = Designs[Math.Clamp(design, 0, Designs.Length - 1)];
        var m = new Material(ShaderNames.Lit, "Glove_" + design) { color = main };
        m.SetColor(AccentColorProperty, accent);
        return m;
    }
}
