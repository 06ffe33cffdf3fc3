using EngineColor = Lanesplit.Engine.Core.Color;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// A shader name plus named properties ("_Color", "_EmissionColor", "_MainTex" ...). Look-ups allocate nothing; the
/// colour and emission the lit shader reads every draw are plain fields. Renderers share a material: copy it with
/// <see cref="Material(Material)"/> to change one object alone.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string MainTextureProperty = "_MainTex";
    public const int GeometryQueue = 2000;
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, EngineColor> _colors;
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Texture?> _textures;
    private readonly HashSet<string> _keywords;
    private EngineColor _color = EngineColor.white;
    private EngineColor _emission = EngineColor.black;

    public Material(string shaderName = "Lit", string? name = null)
    {
        this.shaderName = shaderName;
        this.name = name ?? shaderName;
        _colors = new(StringComparer.Ordinal);
        _floats = new(StringComparer.Ordinal);
        _textures = new(StringComparer.Ordinal);
        _keywords = new(StringComparer.Ordinal);
    }

    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shaderName = source.shaderName;
        name = source.name;
        renderQueue = source.renderQueue;
        _color = source._color;
        _emission = source._emission;
        _colors = new(source._colors, StringComparer.Ordinal);
        _floats = new(source._floats, StringComparer.Ordinal);
        _textures = new(source._textures, StringComparer.Ordinal);
        _keywords = new(source._keywords, StringComparer.Ordinal);
    }

    public string name { get; set; }

    public string shaderName { get; set; }

    /// <summary>Lower draws first; from 2500 up the material counts as transparent and draws after the opaque ones.</summary>
    public int renderQueue { get; set; } = GeometryQueue;

    public bool transparent
    {
        get => renderQueue >= 2500;
        set => renderQueue = value ? TransparentQueue : GeometryQueue;
    }

    /// <summary>Bumped by every property change, so a host can keep uploaded values until then.</summary>
    public int version { get; private set; }

    /// <summary>"_Color": the albedo tint (white unless set).</summary>
    public EngineColor color
    {
        get => _color;
        set
        {
            _color = value;
            version++;
        }
    }

    /// <summary>"_EmissionColor": light the surface gives off by itself (black unless set; above 1 glows).</summary>
    public EngineColor emission
    {
        get => _emission;
        set
        {
            _emission = value;
            version++;
        }
    }

    public Texture? mainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public void SetColor(string property, EngineColor value)
    {
        if (IsColor(property))
        {
            color = value;
        }
        else if (IsEmission(property))
        {
            emission = value;
        }
        else
        {
            _colors[property] = value;
            version++;
        }
    }

    /// <summary>The colour under <paramref name="property"/>; black when the material has none by that name.</summary>
    public EngineColor GetColor(string property)
    {
        if (IsColor(property))
        {
            return _color;
        }

        if (IsEmission(property))
        {
            return _emission;
        }

        return _colors.TryGetValue(property, out var c) ? c : EngineColor.black;
    }

    public void SetFloat(string property, float value)
    {
        _floats[property] = value;
        version++;
    }

    /// <summary>The number under <paramref name="property"/>; 0 when the material has none by that name.</summary>
    public float GetFloat(string property) => _floats.TryGetValue(property, out float v) ? v : 0f;

    public void SetTexture(string property, Texture? value)
    {
        _textures[property] = value;
        version++;
    }

    public Texture? GetTexture(string property) => _textures.TryGetValue(property, out var t) ? t : null;

    /// <summary>True for the lit shader's own colour and emission and for anything set on this material.</summary>
    public bool HasProperty(string property)
        => IsColor(property) || IsEmission(property)
        || _colors.ContainsKey(property) || _floats.ContainsKey(property) || _textures.ContainsKey(property);

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword))
        {
            version++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            version++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public override string ToString() => name;

    private static bool IsColor(string property) => string.Equals(property, ColorProperty, StringComparison.Ordinal);

    private static bool IsEmission(string property) => string.Equals(property, EmissionColorProperty, StringComparison.Ordinal);
}
