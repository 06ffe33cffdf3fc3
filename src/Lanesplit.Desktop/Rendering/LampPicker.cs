/*
 * Keeps a bounded list of lights sorted by score, lowest first. Pick starts the list afresh,
 * filters and scores the lights, and passes them to Insert, which moves two parallel arrays in
 * step. Chosen is a view of the same array, so the next Pick overwrites what it shows.
 */
using System.Numerics;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Rendering;

/// <summary>Chooses the few spot and point lights the shader takes: those whose reach comes nearest the eye.</summary>
public sealed class LampPicker
{
    private readonly Light[] _chosen;
    private readonly float[] _scores;

    public LampPicker(int capacity)
    {
        _chosen = new Light[capacity];
        _scores = new float[capacity];
    }

    public int Count { get; private set; }

    public ReadOnlySpan<Light> Chosen => _chosen.AsSpan(0, Count);

    public void Pick(IReadOnlyList<Light> lights, Vector3 eye)
    {
        Count = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.type == LightType.Directional || !l.isActiveAndEnabled || l.intensity <= 0f || l.range <= 0f)
            {
                continue;
            }

            // Negative inside the lamp's range. A lamp 30 away with range 25 scores 5 and goes
            // before one 12 away with range 4, which scores 8.
            float score = Vector3.Distance(l.position, eye) - l.range;
            Insert(l, score);
        }
    }

    private void Insert(Light light, float score)
    {
        int at = Count;
        while (at > 0 && _scores[at - 1] > score)
        {
            at--;
        }

        if (at >= _chosen.Length)
        {
            return;
        }

        // When the list is full, the shift starts at the last slot and so drops the highest score.
        int last = Math.Min(Count, _chosen.Length - 1);
        for (int j = last; j > at; j--)
        {
            _chosen[j] = _chosen[j - 1];
            _scores[j] = _scores[j - 1];
        }

        _chosen[at] = light;
        _scores[at] = score;
        Count = Math.Min(Count + 1, _chosen.Length);
    }
}
