/*
 * Turns a bike template into the plain numbers from which BikeBodyBuilder makes its meshes. The
 * name is hashed into two variation values, and the style then picks base figures that the
 * template's half sizes scale. The measurements form a chain: axles give the steering head, the
 * head gives engine and tank, the tank's back edge gives seat and tail, and the head again gives
 * fairing, lamp and screen. Decal areas come last because they are cut from the finished profiles.
 * Since later steps read earlier results, the order of assignments matters, and moving one part
 * shifts those derived from it.
 */
using System.Numerics;
using Lanesplit.Game.Bike.Catalogue;

namespace Lanesplit.Game.Bike.Models;

/// <summary>A decal slot's rectangle in the bike's side view and the body's half width at its bottom and top edge.</summary>
public readonly record struct DecalArea(float z0, float z1, float y0, float y1, float w0, float w1);

/// <summary>
/// The measurements of one bike's outside, in the bike's frame (+z forward, y up from the road, origin between the
/// wheels): where the axles, the steering head, the seat and the engine sit, and the side profiles of the tank, the
/// seat, the tail and the fairing. The style picks the numbers, the template's length and width scale them, and two
/// numbers drawn from the template's name vary them.
/// </summary>
public sealed class BikeBodyPlan
{
    public BikeStyle style;
    public float frontAxleZ, rearAxleZ, frontWheelRadius, rearWheelRadius, frontTyreWidth, rearTyreWidth;
    public Vector3 head;
    public float forkRadius, barRise, barBack, barHalfWidth;
    public float pivotY, pivotZ, frameWidth, seatY;
    /// <summary>
    /// The size is the full extent of the box, so the exhaust, pegs and bash plate take half of it
    /// to find the engine's surface.
    /// </summary>
    public (Vector3 center, Vector3 size) engine;
    /// <summary>
    /// In every profile X holds the position along the bike (z) and Y the height above the road.
    /// </summary>
    public Vector2[] tankProfile = [];
    /// <summary>
    /// Panel widths are half widths, measured from the middle of the bike to one side. The builder
    /// adds its clearances to them directly when it places cases, pipes and winglets.
    /// </summary>
    public float tankWidthBottom, tankWidthTop;
    public Vector2[] seatProfile = [];
    public float seatWidth;
    public Vector2[] tailProfile = [];
    public float tailWidthBottom, tailWidthTop;
    /// <summary>
    /// Stays empty for styles without a fairing. The builder then extrudes none, and the screen and
    /// side decal are chosen by the same emptiness.
    /// </summary>
    public Vector2[] fairingProfile = [];
    public float fairingWidthBottom, fairingWidthTop;
    public bool twinLamps;
    public float lampY, lampZ, lampRadius, tailLampY, tailLampZ;
    public bool hasScreen;
    public float screenLean, screenY, screenZ, screenWidth, screenHeight;
    /// <summary>
    /// Sign of x: 1 or -1.
    /// </summary>
    public float exhaustSide;
    public int exhaustCount;
    public float exhaustY, exhaustZ, mufflerRadius;
    /// <summary>
    /// In both areas z0 is the forward end and z1 the rear end, while y0 is the lower edge and y1
    /// the upper.
    /// </summary>
    public DecalArea tankDecal, sideDecal;

    /// <summary>Two numbers in [0, 1) that stay the same for a template name from run to run.</summary>
    public static (float a, float b) Variation(string name)
    {
        // An FNV-1a hash over the characters. string.GetHashCode would not do here, as .NET seeds
        // it anew for each process and the bikes would change shape between runs.
        uint h = 2166136261;
        foreach (char c in name)
        {
            // Relies on the product wrapping at 32 bits.
            h = (h ^ c) * 16777619;
        }

        // The low 16 bits give a and the high 16 bits give b, so the two come from separate parts
        // of the hash. For example 0x8000C000 gives a = 0.75 and b = 0.5. The largest result is
        // 65535/65536, just under 1.
        return ((h & 0xFFFF) / 65536f, (h >> 16) / 65536f);
    }

    /// <summary>
    /// Makes a new plan on each call, and the same name, style and sizes give the same numbers.
    /// Throws on a null template. Lengths and widths are not checked, so they should be positive.
    /// </summary>
    public static BikeBodyPlan For(BikeTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var (va, vb) = Variation(template.name);
        float length = template.frontLength;
        // Half the bike's width, so the factors below give half widths for bars and panels.
        float width = template.halfWidth;
        var s = template.style;
        var p = new BikeBodyPlan { style = s };

        // Wheels and the steering head.
        (float rf, float rr, float tf, float tr) = s switch
        {
            BikeStyle.Scooter => (0.22f, 0.22f, 0.10f, 0.11f),
            BikeStyle.Cruiser => (0.34f, 0.31f, 0.12f, 0.18f),
            BikeStyle.Adventure => (0.37f, 0.33f, 0.10f, 0.14f),
            BikeStyle.Hyperbike => (0.30f, 0.31f, 0.12f, 0.20f),
            BikeStyle.Superbike => (0.30f, 0.30f, 0.12f, 0.18f),
            BikeStyle.Touring => (0.31f, 0.31f, 0.12f, 0.17f),
            _ => (0.30f, 0.30f, 0.11f, 0.15f),
        };
        // Lengthens or shortens the wheelbase only; wheel radii and heights are fixed per style.
        // With a frontLength of 1 a cruiser's axles lie at about 0.78 and -0.81.
        float stretch = s switch { BikeStyle.Cruiser => 1.12f, BikeStyle.Hyperbike => 1.06f, BikeStyle.Touring => 1.05f, BikeStyle.Scooter => 0.86f, _ => 1f };
        p.frontWheelRadius = rf;
        p.rearWheelRadius = rr;
        p.frontTyreWidth = tf;
        p.rearTyreWidth = tr;
        p.frontAxleZ = length * 0.70f * stretch;
        p.rearAxleZ = -length * 0.72f * stretch;
        (float headY, float rakeDegrees) = s switch
        {
            BikeStyle.Scooter => (0.86f, 28f),
            BikeStyle.Cruiser => (0.80f, 33f),
            BikeStyle.Touring => (0.96f, 27f),
            BikeStyle.Adventure => (1.04f, 27f),
            BikeStyle.Superbike => (0.82f, 22f),
            BikeStyle.Hyperbike => (0.83f, 24f),
            BikeStyle.Sport => (0.84f, 23f),
            _ => (0.88f, 25f),
        };
        // Moves the head by up to 0.02 up or down. The tank, fairing, lamp and screen take their
        // heights from headY, so they move with it.
        headY += (va - 0.5f) * 0.04f;
        float rake = rakeDegrees * MathF.PI / 180f;
        // The rake is measured from the vertical, so the head lies behind the axle by its height
        // above the axle times the tangent. For a naked bike with length 1 and va 0.5 that is 0.58
        // * tan 25° = 0.27, which puts the head at z = 0.43.
        p.head = new Vector3(0f, headY, p.frontAxleZ - ((headY - rf) * MathF.Tan(rake)));
        p.forkRadius = s == BikeStyle.Cruiser ? 0.03f : 0.025f;
        // Marks the sport family. Besides low, narrow bars it later selects the raised pillion,
        // the swept tail and the chance of twin lamps.
        bool clipOns = s is BikeStyle.Sport or BikeStyle.Superbike or BikeStyle.Hyperbike;
        p.barRise = clipOns ? 0.02f : s == BikeStyle.Cruiser ? 0.2f : 0.12f;
        p.barBack = clipOns ? 0.08f : s == BikeStyle.Cruiser ? 0.22f : 0.12f;
        p.barHalfWidth = clipOns ? width * 0.75f : s == BikeStyle.Cruiser ? width * 1.1f : width;
        p.pivotY = 0.40f;
        p.pivotZ = -0.10f * length;
        p.frameWidth = s is BikeStyle.Superbike or BikeStyle.Hyperbike ? width * 0.8f : width * 0.5f;

        // Seat height and the engine.
        p.seatY = s switch
        {
            BikeStyle.Cruiser => 0.66f,
            BikeStyle.Scooter => 0.74f,
            BikeStyle.Adventure => 0.90f,
            BikeStyle.Superbike => 0.85f,
            BikeStyle.Hyperbike => 0.81f,
            BikeStyle.Touring => 0.82f,
            _ => 0.80f,
        } + ((vb - 0.5f) * 0.03f);
        var engineCentre = new Vector3(0f, s == BikeStyle.Cruiser ? 0.40f : 0.44f, ((p.head.Z + p.pivotZ) * 0.5f) - 0.04f);
        // Fills three quarters of the gap between head and pivot, but at least 0.3 so that a short
        // bike keeps a visible engine. With the head at 0.43 and the pivot at -0.10 it is 0.40
        // long.
        var engineSize = new Vector3(width * (s == BikeStyle.Hyperbike ? 1.05f : 0.85f), s == BikeStyle.Cruiser ? 0.3f : 0.32f, MathF.Max(0.3f, (p.head.Z - p.pivotZ) * 0.75f));
        if (s == BikeStyle.Scooter)
        {
            // A scooter's engine sits low by the rear wheel instead of under the tank, a little
            // off centre, and its size does not scale with the template's width.
            engineCentre = new Vector3(0.05f, 0.3f, p.rearAxleZ + 0.28f);
            engineSize = new Vector3(0.22f, 0.2f, 0.4f);
        }

        p.engine = (engineCentre, engineSize);

        // Tank, from behind the head to the seat; a cruiser's is a long low teardrop, a scooter has only a tunnel.
        float tankFront = p.head.Z - 0.04f;
        // Varies from -0.06 to just under 0.02. Seat and tail start from this value too, so the
        // joints stay closed whatever the name gives.
        float tankBack = -0.02f + ((va - 0.5f) * 0.08f);
        float tankTop = headY + (s switch { BikeStyle.Cruiser => 0.0f, BikeStyle.Adventure => 0.02f, BikeStyle.Scooter => -0.3f, BikeStyle.Hyperbike => 0.08f, _ => 0.06f });
        float tankLow = s == BikeStyle.Scooter ? 0.36f : headY - (s == BikeStyle.Cruiser ? 0.16f : 0.28f);
        p.tankProfile =
        [
            new(tankFront, tankLow),
            new(tankFront + 0.02f, tankTop - 0.08f),
            new(tankFront - 0.12f, tankTop),
            new(tankBack + 0.12f, tankTop - 0.03f),
            new(tankBack, p.seatY + 0.02f),
            new(tankBack + 0.04f, tankLow + 0.05f),
        ];
        float tankWidth = s switch
        {
            BikeStyle.Cruiser => width * 0.42f,
            BikeStyle.Scooter => width * 0.3f,
            BikeStyle.Adventure or BikeStyle.Touring or BikeStyle.Hyperbike => width * 0.62f,
            _ => width * 0.55f,
        };
        p.tankWidthBottom = tankWidth * 0.8f;
        p.tankWidthTop = tankWidth * 0.62f;

        // Seat, from the tank to over the rear wheel.
        float seatBack = p.rearAxleZ + (s == BikeStyle.Cruiser ? 0.28f : 0.05f);
        // How much higher the rear of the seat is than its front part; on the sport family it ends
        // 0.16 above seatY.
        float pillion = clipOns ? 0.1f : s == BikeStyle.Touring ? 0.06f : 0.02f;
        p.seatProfile =
        [
            new(tankBack + 0.02f, p.seatY - 0.05f),
            new(tankBack - 0.04f, p.seatY + 0.04f),
            new(seatBack + 0.18f, p.seatY + 0.04f + pillion),
            new(seatBack, p.seatY + 0.06f + pillion),
            new(seatBack, p.seatY - 0.04f),
        ];
        p.seatWidth = s == BikeStyle.Cruiser ? width * 0.55f : width * 0.42f;

        // Tail (side panels under the seat and the rear cowl); a sport tail sweeps up, a scooter's body is bulky.
        float rise = (clipOns ? 0.16f : s == BikeStyle.Scooter ? 0.02f : 0.04f) + (va * 0.05f);
        float tailEnd = p.rearAxleZ - (s == BikeStyle.Cruiser ? 0.05f : clipOns ? 0.25f : 0.18f);
        float tailLow = s == BikeStyle.Scooter ? 0.3f : p.seatY - 0.24f;
        p.tailProfile =
        [
            new(tankBack - 0.02f, tailLow + 0.04f),
            new(tankBack - 0.02f, p.seatY - 0.03f),
            new(tailEnd + 0.08f, p.seatY + rise),
            new(tailEnd, p.seatY + rise - 0.05f),
            new(tailEnd + 0.25f, tailLow),
        ];
        p.tailWidthBottom = s == BikeStyle.Scooter ? width * 0.55f : width * 0.4f;
        p.tailWidthTop = s == BikeStyle.Scooter ? width * 0.45f : width * 0.3f;

        // Fairing: none on naked bikes and cruisers, an apron on a scooter, a nose on the sport family, a broad
        // front on a tourer, a short upper half on an adventure bike.
        p.lampRadius = 0.085f;
        // A default for the sport family that must be set before the switch, where tourers and
        // adventure bikes replace it.
        p.twinLamps = clipOns && va > 0.35f;
        switch (s)
        {
            case BikeStyle.Sport:
            case BikeStyle.Superbike:
            case BikeStyle.Hyperbike:
                {
                    float nose = p.head.Z + (s == BikeStyle.Hyperbike ? 0.42f : 0.34f);
                    float bottom = s == BikeStyle.Hyperbike ? 0.22f : s == BikeStyle.Superbike ? 0.26f : 0.32f;
                    p.fairingProfile =
                    [
                        new(nose, headY - 0.04f),
                    new(p.head.Z + 0.12f, headY + 0.14f),
                    new(p.head.Z - 0.12f, headY + 0.08f),
                    new(p.pivotZ + 0.12f, bottom + 0.16f),
                    new(p.pivotZ + 0.22f, bottom),
                    new(nose - 0.32f, bottom + 0.04f),
                ];
                    p.fairingWidthBottom = width * (s == BikeStyle.Hyperbike ? 0.78f : 0.62f);
                    p.fairingWidthTop = width * 0.5f;
                    // The twin lamp boxes are 0.04 deep, so this centre brings their front face
                    // level with the nose.
                    p.lampZ = nose - 0.02f;
                    p.lampY = headY - 0.01f;
                    break;
                }

            case BikeStyle.Touring:
                p.fairingProfile =
                [
                    new(p.head.Z + 0.3f, headY),
                    new(p.head.Z + 0.16f, headY + 0.2f),
                    new(p.head.Z - 0.1f, headY + 0.16f),
                    new(p.head.Z - 0.12f, headY - 0.36f),
                    new(p.head.Z + 0.2f, headY - 0.3f),
                ];
                p.fairingWidthBottom = width * 0.95f;
                p.fairingWidthTop = width * 0.7f;
                p.lampZ = p.head.Z + 0.29f;
                p.lampY = headY - 0.05f;
                p.twinLamps = true;
                break;
            case BikeStyle.Adventure:
                p.fairingProfile =
                [
                    new(p.head.Z + 0.24f, headY - 0.08f),
                    new(p.head.Z + 0.12f, headY + 0.14f),
                    new(p.head.Z - 0.12f, headY + 0.1f),
                    new(p.head.Z - 0.1f, headY - 0.22f),
                ];
                p.fairingWidthBottom = width * 0.7f;
                p.fairingWidthTop = width * 0.5f;
                p.lampZ = p.head.Z + 0.23f;
                p.lampY = headY - 0.02f;
                // The exhaust side below uses the same test, so an adventure bike with twin lamps
                // has its exhaust on the +x side.
                p.twinLamps = vb > 0.5f;
                break;
            case BikeStyle.Scooter:
                p.fairingProfile =
                [
                    new(p.head.Z + 0.12f, headY + 0.08f),
                    new(p.head.Z + 0.2f, 0.34f),
                    new(p.head.Z - 0.1f, 0.26f),
                    new(p.head.Z - 0.14f, headY + 0.02f),
                ];
                p.fairingWidthBottom = width * 0.6f;
                p.fairingWidthTop = width * 0.55f;
                p.lampZ = p.head.Z + 0.14f;
                p.lampY = headY + 0.02f;
                break;
            // Styles without a fairing, such as naked bikes and cruisers, need only a lamp, hung
            // in front of the steering head.
            default:
                p.lampZ = p.head.Z + 0.14f;
                p.lampY = headY - 0.04f;
                p.lampRadius = s == BikeStyle.Cruiser ? 0.1f : 0.085f;
                break;
        }

        p.tailLampZ = tailEnd - 0.01f;
        p.tailLampY = p.seatY + rise - 0.04f;

        // Screen.
        p.hasScreen = p.fairingProfile.Length > 0 && s != BikeStyle.Scooter;
        (p.screenLean, p.screenHeight, p.screenWidth) = s switch
        {
            BikeStyle.Touring => (0.35f, 0.42f, width * 1.1f),
            BikeStyle.Adventure => (0.45f, 0.34f, width * 0.9f),
            _ => (0.75f, 0.2f, width * 0.8f),
        };
        // Screen figures are filled in for every style, but mean something only when hasScreen is
        // true.
        p.screenY = headY + (s == BikeStyle.Touring ? 0.34f : 0.2f);
        p.screenZ = p.head.Z + (s == BikeStyle.Touring ? 0.1f : 0.06f);

        // Exhaust.
        p.exhaustSide = vb > 0.5f ? 1f : -1f;
        // The builder puts two pipes on opposite sides, except on a cruiser, where both run on
        // exhaustSide, one 0.1 above the other.
        p.exhaustCount = s is BikeStyle.Cruiser or BikeStyle.Hyperbike or BikeStyle.Touring ? 2 : 1;
        (p.exhaustY, p.exhaustZ, p.mufflerRadius) = s switch
        {
            BikeStyle.Cruiser => (0.26f, p.rearAxleZ - 0.3f, 0.05f),
            BikeStyle.Adventure => (0.7f, p.rearAxleZ - 0.02f, 0.06f),
            BikeStyle.Superbike => (0.62f, p.rearAxleZ + 0.02f, 0.055f),
            BikeStyle.Scooter => (0.3f, p.rearAxleZ - 0.05f, 0.05f),
            BikeStyle.Naked => (0.56f + (va * 0.1f), p.rearAxleZ + 0.05f, 0.055f),
            _ => (0.48f, p.rearAxleZ + 0.05f, 0.06f),
        };

        // Decal slots: the middle band of the tank, and of the fairing (else the tail panel).
        float tankMid = (tankTop + tankLow) * 0.5f;
        p.tankDecal = Area(p.tankProfile, p.tankWidthBottom, p.tankWidthTop, tankFront - 0.06f, tankBack + 0.08f, tankMid - 0.06f, tankMid + 0.07f);
        // A scooter has a fairing profile, but its apron faces forward, so its side decal goes on
        // the tail panel as on bikes without a fairing.
        if (p.fairingProfile.Length > 0 && s != BikeStyle.Scooter)
        {
            float top = headY + 0.02f, low = s == BikeStyle.Touring ? headY - 0.26f : headY - 0.2f;
            p.sideDecal = Area(p.fairingProfile, p.fairingWidthBottom, p.fairingWidthTop, p.lampZ - 0.12f, p.head.Z - 0.08f, low, top);
        }
        else
        {
            float mid = (p.seatY + tailLow) * 0.5f;
            p.sideDecal = Area(p.tailProfile, p.tailWidthBottom, p.tailWidthTop, tankBack - 0.05f, tankBack - 0.4f, mid - 0.06f, mid + 0.05f);
        }

        return p;
    }

    /// <summary>
    /// Adds to a rectangle the body's half width at its lower and upper edge, so that the decal can
    /// lean with the panel. The profile must have points; callers check the fairing's before
    /// passing it.
    /// </summary>
    private static DecalArea Area(Vector2[] profile, float widthBottom, float widthTop, float z0, float z1, float y0, float y1)
    {
        // The height range is read from the points, as the named top need not be the highest: a
        // scooter's tank ends at seatY + 0.02, about 0.76, above its tankTop of about 0.56.
        float yMin = float.MaxValue, yMax = float.MinValue;
        foreach (var v in profile)
        {
            yMin = MathF.Min(yMin, v.Y);
            yMax = MathF.Max(yMax, v.Y);
        }

        // Straight-line blend from the bottom width to the top one, not clamped outside the
        // profile. For a tank from 0.60 to 0.94 with widths 0.176 and 0.136, a height of 0.71
        // gives 0.163. The 1e-4 floor avoids dividing by zero on a flat profile.
        float W(float y) => widthBottom + ((y - yMin) * (widthTop - widthBottom) / MathF.Max(yMax - yMin, 1e-4f));
        return new DecalArea(z0, z1, y0, y1, W(y0), W(y1));
    }
}
