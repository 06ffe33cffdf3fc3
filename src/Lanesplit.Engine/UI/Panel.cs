using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>A container: optionally a filled rectangle, optionally cutting its children to its rectangle.</summary>
public class Panel : Widget
{
    public Panel(string name = "Panel")
        : base(name)
    {
    }

    /// <summary>The rectangle's fill (tinted by the effective colour); null draws nothing.</summary>
    public Color? backgroundColor { get; set; }

    public bool clipChildren { get; set; }

    protected internal override bool clipsChildren => clipChildren;
}
