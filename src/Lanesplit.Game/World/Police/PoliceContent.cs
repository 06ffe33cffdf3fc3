using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.World.Police;

/// <summary>The police content read and checked.</summary>
public sealed class PoliceContent
{
    public const string FileName = "police/police.json";

    private PoliceContent(PoliceContentFile file)
    {
        this.file = file;
    }

    public PoliceContentFile file { get; }

    public float distancePolice => file.distancePolice;

    public static PoliceContent Load(Runtime? runtime) => Load(ContentPaths.ResolveFolder(runtime));

    /// <summary>Reads and checks the file; throws <see cref="ContentException"/> naming the field of the first problem.</summary>
    public static PoliceContent Load(string contentFolder)
        => From(ContentLoader.Load(contentFolder, FileName, PoliceContentJsonContext.Default.PoliceContentFile));

    /// <summary>Content already in memory; <paramref name="fileName"/> only names it in errors.</summary>
    public static PoliceContent Parse(string fileName, ReadOnlySpan<byte> utf8Json)
    {
        var file = ContentLoader.Parse(fileName, utf8Json, PoliceContentJsonContext.Default.PoliceContentFile);
        PoliceContentValidator.Validate(fileName, file);
        return new PoliceContent(file);
    }

    public static PoliceContent From(PoliceContentFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        PoliceContentValidator.Validate(FileName, file);
        return new PoliceContent(file);
    }
}
