using System.Globalization;

namespace Lanesplit.Game.Audio;

/// <summary>
/// The character of one bike's engine voice. A four-stroke fires each cylinder once every two turns of the crank, so
/// the firing note is rpm / 60 × cylinders / 2; the voice is built from the "half orders" (multiples of rpm / 120),
/// of which the firing ones carry the note and the others the lumpiness of uneven firing.
/// </summary>
public sealed record EngineVoiceProfile
{
    public required string Name { get; init; }

    public required int Cylinders { get; init; }

    /// <summary>Level of the orders between the firing ones, 0 (even and smooth) to 1 (a lumpy V-twin).</summary>
    public float Unevenness { get; init; } = 0.1f;

    /// <summary>How fast the firing harmonics fall off: 1 is a saw-like rasp, higher is mellower.</summary>
    public float Rolloff { get; init; } = 0.85f;

    /// <summary>Where the exhaust note starts to darken with the throttle closed; opening it raises this.</summary>
    public float BrightnessHz { get; init; } = 3000f;

    /// <summary>The exhaust's resonance: harmonics near it stand out.</summary>
    public float ResonanceHz { get; init; } = 300f;

    /// <summary>Combustion and intake noise at full load, relative to the note.</summary>
    public float Noise { get; init; } = 0.3f;

    /// <summary>Cycle-to-cycle wobble of each firing pulse, 0..1.</summary>
    public float Roughness { get; init; } = 0.1f;

    /// <summary>Overall level of this engine.</summary>
    public float Gain { get; init; } = 1f;

    public float FiringHz(float rpm) => rpm / 60f * Cylinders / 2f;

    /// <summary>
    /// The voice for a bike's sound event: the known engines by name, any other "V" + displacement name by its size
    /// (a small single, a mid-size twin or a four), and null for a name that is none of these.
    /// </summary>
    public static EngineVoiceProfile? ForEvent(string? eventName)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            return null;
        }

        return eventName switch
        {
            "V125S" => new() { Name = eventName, Cylinders = 1, Unevenness = 0f, Rolloff = 0.7f, BrightnessHz = 3500f, ResonanceHz = 320f, Noise = 0.35f, Roughness = 0.15f, Gain = 0.9f },
            "V300A" => new() { Name = eventName, Cylinders = 2, Unevenness = 0.15f, Rolloff = 0.8f, BrightnessHz = 3000f, ResonanceHz = 280f, Noise = 0.3f, Roughness = 0.12f },
            "V600A" => new() { Name = eventName, Cylinders = 4, Unevenness = 0.1f, Rolloff = 0.9f, BrightnessHz = 4000f, ResonanceHz = 380f, Noise = 0.25f, Roughness = 0.08f },
            "V1000A" => new() { Name = eventName, Cylinders = 4, Unevenness = 0.12f, Rolloff = 0.85f, BrightnessHz = 3500f, ResonanceHz = 300f, Noise = 0.3f, Roughness = 0.1f },
            "V1200T" => new() { Name = eventName, Cylinders = 3, Unevenness = 0.25f, Rolloff = 0.8f, BrightnessHz = 3000f, ResonanceHz = 260f, Noise = 0.3f, Roughness = 0.1f },
            "V1700C" => new() { Name = eventName, Cylinders = 2, Unevenness = 0.6f, Rolloff = 0.75f, BrightnessHz = 1800f, ResonanceHz = 180f, Noise = 0.35f, Roughness = 0.2f, Gain = 1.1f },
            _ => FromDisplacement(eventName),
        };
    }

    private static EngineVoiceProfile? FromDisplacement(string eventName)
    {
        int end = 1;
        while (end < eventName.Length && char.IsAsciiDigit(eventName[end]))
        {
            end++;
        }

        if (eventName[0] != 'V' || end == 1
            || !int.TryParse(eventName.AsSpan(1, end - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int cc))
        {
            return null;
        }

        int cylinders = cc < 200 ? 1 : cc < 450 ? 2 : 4;
        return new EngineVoiceProfile { Name = eventName, Cylinders = cylinders };
    }
}
