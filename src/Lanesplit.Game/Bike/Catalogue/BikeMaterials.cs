/*
 * Builds the full set of fifteen "Lit" materials for one bike in the constructor. Only the paint
 * colour comes from the caller; the other colours and shading values are fixed here. The day and
 * night versions of the dial and mirror are both made up front, so a swap only has to pick the
 * other one of the pair. The properties have no setters: the set keeps the same material objects
 * for its lifetime, while the contents of each material can still be changed by whoever holds it.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// The materials of one built bike. Each bike gets its own set, because a run changes them (the mirror follows the
/// fog and the light, night swaps the dials, the garage paints the body).
/// </summary>
public sealed class BikeMaterials
{
    /// <summary>The mirror's shading in daylight, which the bike stores and fades back to after a tunnel.</summary>
    public const float MirrorFresnelPowerInLight = 0.05000011f;
    public const float MirrorEmissionFactorInLight = 0.6428572f;
    /// <summary>
    /// At night the Fresnel power rises from about 0.05 to 5 and the emission factor drops from
    /// about 0.64 to 0.25.
    /// </summary>
    public const float MirrorFresnelPowerAtNight = 5f;
    public const float MirrorEmissionFactorAtNight = 0.25f;

    /// <summary>
    /// Names come from BikeMaterialNames because later swaps look materials up by name, so a
    /// material created under another text would not be found.
    /// </summary>
    public BikeMaterials(Color paintColor)
    {
        paint = new Material("Lit", BikeMaterialNames.Paint) { color = paintColor };
        trim = new Material("Lit", BikeMaterialNames.Trim) { color = new Color(0.08f, 0.08f, 0.09f) };
        chrome = new Material("Lit", BikeMaterialNames.Chrome) { color = new Color(0.75f, 0.76f, 0.78f) };
        tyre = new Material("Lit", BikeMaterialNames.Tyre) { color = new Color(0.05f, 0.05f, 0.05f) };
        glove = new Material("Lit", BikeMaterialNames.Glove) { color = new Color(0.12f, 0.12f, 0.13f) };
        dial = new Material("Lit", BikeMaterialNames.Dial) { color = new Color(0.06f, 0.06f, 0.07f) };
        // Slightly lighter than the day dial and given a bluish emission, so the face shows
        // without outside light.
        dialLit = new Material("Lit", BikeMaterialNames.DialLit) { color = new Color(0.1f, 0.1f, 0.12f), emission = new Color(0.25f, 0.35f, 0.5f) };
        // The needle has emission from the start and no second version in this set.
        needle = new Material("Lit", BikeMaterialNames.Needle) { color = new Color(1f, 0.35f, 0.05f), emission = new Color(0.9f, 0.3f, 0.05f) };
        mirror = MakeMirror(BikeMaterialNames.Mirror, MirrorFresnelPowerInLight, MirrorEmissionFactorInLight);
        mirrorNight = MakeMirror(BikeMaterialNames.MirrorNight, MirrorFresnelPowerAtNight, MirrorEmissionFactorAtNight);
        // The alpha of 0.35 goes together with the transparent flag set beside it.
        windscreen = new Material("Lit", BikeMaterialNames.Windscreen) { color = new Color(0.55f, 0.65f, 0.75f, 0.35f), transparent = true };
        rider = new Material("Lit", BikeMaterialNames.Rider) { color = new Color(0.1f, 0.12f, 0.2f) };
        helmet = new Material("Lit", BikeMaterialNames.Helmet) { color = Color.white };
        // The main emission channel is 2, beyond the 0..1 range of the base colours; the blue
        // light mirrors this with its channels exchanged.
        policeRed = new Material("Lit", BikeMaterialNames.PoliceRed) { color = Color.red, emission = new Color(2f, 0.1f, 0.1f) };
        policeBlue = new Material("Lit", BikeMaterialNames.PoliceBlue) { color = Color.blue, emission = new Color(0.1f, 0.2f, 2f) };
    }

    public Material paint { get; }

    public Material trim { get; }

    public Material chrome { get; }

    public Material tyre { get; }

    public Material glove { get; }

    public Material dial { get; }

    public Material dialLit { get; }

    public Material needle { get; }

    public Material mirror { get; }

    public Material mirrorNight { get; }

    public Material windscreen { get; }

    public Material rider { get; }

    public Material helmet { get; }

    public Material policeRed { get; }

    public Material policeBlue { get; }

    /// <summary>
    /// Both mirrors share the base colour and differ only in name and in the two shader values,
    /// which are set by property name.
    /// </summary>
    private static Material MakeMirror(string name, float fresnelPower, float emissionFactor)
    {
        var m = new Material("Lit", name) { color = new Color(0.6f, 0.65f, 0.7f) };
        m.SetFloat(BikeMaterialNames.FresnelPowerProperty, fresnelPower);
        m.SetFloat(BikeMaterialNames.EmissionFactorProperty, emissionFactor);
        return m;
    }
}
