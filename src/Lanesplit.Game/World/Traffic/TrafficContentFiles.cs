namespace Lanesplit.Game.World.Traffic;

/// <summary>The traffic content's files under the content folder, the layouts the run asks for and where the templates go.</summary>
public static class TrafficContentFiles
{
    public const string Segments = "traffic/segments.json";
    public const string Vehicles = "traffic/vehicles.json";

    /// <summary>The layouts the run set-up picks by location and traffic direction: each must be in the file.</summary>
    public static readonly string[] RequiredSegments = ["Generic_OneWay", "Generic_TwoWay", "City_OneWay", "City_TwoWay"];

    /// <summary>Resource folders of the pool's templates, one per quality; names sort in pool order.</summary>
    public const string NormalFolder = "_Traffic/Normal";
    public const string HighFolder = "_Traffic/High";

    /// <summary>Where the checked content is kept once per game, so later run scenes do not read the files again.</summary>
    public const string ContentResource = "_Traffic/Content";

    /// <summary>The pool's resource names carry a two-digit place, so it holds at most this many vehicles.</summary>
    public const int MaxPoolSize = 99;
}
