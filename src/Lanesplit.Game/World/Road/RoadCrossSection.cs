using System.Globalization;
using System.Text;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The road across x as the active traffic layout gives it: the asphalt's edges, the dashed lines between lanes of one
/// direction and the centre lines between the directions. The scenery is laid out against it.
/// </summary>
public sealed class RoadCrossSection
{
    private RoadCrossSection(float left, float right, float[] dashes, float[] centreLines, string key)
    {
        this.left = left;
        this.right = right;
        this.dashes = dashes;
        this.centreLines = centreLines;
        this.key = key;
    }

    public float left { get; }

    public float right { get; }

    public float centre => (left + right) * 0.5f;

    public float width => right - left;

    /// <summary>x of each dashed line between two lanes of the same direction.</summary>
    public IReadOnlyList<float> dashes { get; }

    /// <summary>x of each double line between the two directions.</summary>
    public IReadOnlyList<float> centreLines { get; }

    /// <summary>Names the lane geometry, so meshes built for it can be found again.</summary>
    public string key { get; }

    public static RoadCrossSection From(ILaneLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        int own = layout.lanes.Count, oncoming = layout.oppositeLanes.Count;
        var xs = new List<(float x, bool oncoming)>(own + oncoming);
        for (int i = 0; i < own; i++)
        {
            xs.Add((layout.lanes[i], false));
        }

        for (int i = 0; i < oncoming; i++)
        {
            xs.Add((layout.oppositeLanes[i], true));
        }

        if (xs.Count == 0)
        {
            xs.Add((0f, false));
        }

        xs.Sort(static (a, b) => a.x.CompareTo(b.x));
        var dashes = new List<float>(xs.Count);
        var centres = new List<float>(1);
        for (int i = 0; i + 1 < xs.Count; i++)
        {
            float mid = (xs[i].x + xs[i + 1].x) * 0.5f;
            (xs[i].oncoming == xs[i + 1].oncoming ? dashes : centres).Add(mid);
        }

        float half = Math.Max(layout.laneWidth, 0.5f) * 0.5f;
        float left = xs[0].x - half, right = xs[^1].x + half;
        return new RoadCrossSection(left, right, [.. dashes], [.. centres], KeyOf(left, right, dashes, centres));
    }

    private static string KeyOf(float left, float right, List<float> dashes, List<float> centres)
    {
        var sb = new StringBuilder(64);
        sb.Append(left.ToString("F2", CultureInfo.InvariantCulture)).Append('_').Append(right.ToString("F2", CultureInfo.InvariantCulture));
        foreach (float d in dashes)
        {
            sb.Append('d').Append(d.ToString("F2", CultureInfo.InvariantCulture));
        }

        foreach (float c in centres)
        {
            sb.Append('c').Append(c.ToString("F2", CultureInfo.InvariantCulture));
        }

        return sb.ToString();
    }
}
