using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>The template a bike object was built from, for code that needs its data later (contact sizes, gauges).</summary>
public sealed class BikeTemplateInfo : Component
{
    public BikeTemplate? template;
}
