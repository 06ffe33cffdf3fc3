using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>An image from the resources, tinted by the widget's colour. A fill below 1 shows only its left part, for bars.</summary>
public class Sprite : Widget
{
    private float _fillAmount = 1f;

    public Sprite(string name = "Sprite", string? image = null)
        : base(name)
    {
        this.image = image;
    }

    /// <summary>The image's resource path; null draws a plain rectangle in the tint.</summary>
    public string? image { get; set; }

    /// <summary>0..1: the fraction of the width shown, from the left edge.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathUtil.Clamp01(value);
    }
}
