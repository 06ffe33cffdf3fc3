namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>The bike content's file names under the content folder and the ids the rest of the game relies on.</summary>
public static class BikeContentFiles
{
    public const string Catalogue = "bikes.json";
    public const string Templates = "bike-templates.json";

    /// <summary>The rider's model in the police run, whatever bike is selected.</summary>
    public const string PlayerTemplateName = "0_Player_Moto";

    /// <summary>The police riders' model.</summary>
    public const string PoliceTemplateName = "0_Police_Moto";

    /// <summary>The bike a first start owns and rides; saved data falls back to it.</summary>
    public const int StarterBikeId = 1;

    /// <summary>Bikes that offers, statistics and store flags name by id: the catalogue must hold each.</summary>
    public static readonly int[] NamedBikeIds = [8, 10, 14, 16, 18, 19, 22, 24];
}
