/*
 * Checks the two stages that bike content passes through. ContentLoader.Parse turns JSON into rows
 * and rejects bad shape, such as unknown keys, absent fields and wrong types. BikeContent.From
 * then checks rules across rows and templates, such as unique ids and known template names. Either
 * stage stops with a ContentException, and the tests compare its file name, field path and text.
 * The cases start from valid input and break it, so the reported error can be tied to that change.
 */
using System.Text;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>The bike content files: the shipped ones load, and every kind of mistake stops with one message naming file and field.</summary>
public sealed class CatalogueContentTests
{
    /// <summary>
    /// The malformed cases edit this text by exact match, so the spacing and commas of the fields
    /// they search for must stay in step with their InlineData.
    /// </summary>
    private const string GoodRow = """
        { "nickName": "Test 1", "uniqueId": 1, "templateName": "T", "soundEventName": "V1000A", "thumbnailName": "a",
          "iconName": "b", "requiredLevel": 1, "price": 0, "isOwned": true, "lifeCount": 1, "powerBase": 50,
          "handlingBase": 50, "brakingBase": 50, "colorDefault": "#FF0000" }
        """;

    [Fact]
    public void The_shipped_catalogue_and_templates_load_and_check()
    {
        var content = CatalogueFixtures.LoadShipped();

        Assert.NotEmpty(content.rows);
        Assert.NotNull(content.FindTemplate(BikeContentFiles.PlayerTemplateName));
        Assert.NotNull(content.FindTemplate(BikeContentFiles.PoliceTemplateName));
    }

    /// <summary>
    /// Parsing looks at the row alone: this single-row file would fail the later catalogue rules,
    /// as it lacks the named ids.
    /// </summary>
    [Fact]
    public void A_row_written_in_full_parses()
    {
        var file = ParseCatalogue("{ \"bikes\": [" + GoodRow + "] }");

        Assert.Equal("Test 1", file.bikes[0].nickName);
        // The row gives no baseUpgradePrice, so 500 is the default that a left-out optional field
        // keeps.
        Assert.Equal(500, file.bikes[0].baseUpgradePrice);
    }

    [Theory]
    [InlineData("\"price\": 0,", "\"price\": 0, \"prise\": 5,", "$.bikes[0]", "prise")]
    [InlineData("\"price\": 0,", "", "$.bikes[0]", "price")]
    [InlineData("\"price\": 0,", "\"price\": \"free\",", "$.bikes[0].price", "")]
    [InlineData("\"nickName\": \"Test 1\",", "\"nickName\": null,", "$.bikes[0].nickName", "")]
    [InlineData("\"lifeCount\": 1,", "\"lifeCount\": 1,,", "$.bikes[0]", "")]
    public void A_malformed_row_names_the_file_and_the_field(string find, string replaceWith, string field, string mentioned)
    {
        // Replace returns the row unchanged when the search text is not found; the row would then
        // parse and the Throws below would fail, so a stale case cannot pass unnoticed.
        string json = "{ \"bikes\": [" + GoodRow.Replace(find, replaceWith, StringComparison.Ordinal) + "] }";

        var error = Assert.Throws<ContentException>(() => ParseCatalogue(json));

        Assert.Equal(BikeContentFiles.Catalogue, error.fileName);
        // Only the start of the path is compared, so an error that points deeper into the row
        // still passes.
        Assert.StartsWith(field, error.field, StringComparison.Ordinal);
        Assert.Contains(mentioned, error.Message, StringComparison.Ordinal);
        Assert.Contains(BikeContentFiles.Catalogue, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_key_at_the_top_of_the_file_is_an_error()
    {
        var error = Assert.Throws<ContentException>(() => ParseCatalogue("{ \"bikes\": [], \"motors\": [] }"));

        Assert.Contains("motors", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_names_itself()
    {
        string empty = Directory.CreateTempSubdirectory("lanesplit-content-").FullName;
        try
        {
            var error = Assert.Throws<ContentException>(() => BikeContent.Load(empty));

            // With both files absent the templates file is the one reported, which pins the order
            // in which Load meets them.
            Assert.Equal(BikeContentFiles.Templates, error.fileName);
            Assert.Contains("missing", error.reason, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(empty, recursive: true);
        }
    }

    /// <summary>
    /// Each entry holds the expected field path, an edit to a valid list and a word the reason must
    /// contain. Position 0 is the starter with id 1 and the named ids follow from position 1.
    /// Copying the id of row 1 into row 2 also removes a named id, yet the duplicate must be what
    /// is reported. An iap of a single space still marks the row as a store bike, because the
    /// fixture tests only for null, so it reaches the rule on blank products.
    /// </summary>
    public static TheoryData<string, Action<List<BikeRow>>, string> BrokenCatalogues => new()
    {
        { "$.bikes[1].templateName", rows => rows[1] = CatalogueFixtures.Row(rows[1].uniqueId, template: "NoSuchModel"), "NoSuchModel" },
        { "$.bikes[1].templateName", rows => rows[1] = CatalogueFixtures.Row(rows[1].uniqueId, template: BikeContentFiles.PoliceTemplateName), "police" },
        { "$.bikes[2].uniqueId", rows => rows[2] = CatalogueFixtures.Row(rows[1].uniqueId), "twice" },
        { "$.bikes", rows => rows.RemoveAt(rows.FindIndex(r => r.uniqueId == 22)), "22" },
        { "$.bikes[0].uniqueId", rows => rows[0] = CatalogueFixtures.Row(2, owned: true), "id 1" },
        { "$.bikes[0].isOwned", rows => rows[0] = CatalogueFixtures.Row(1, owned: false), "owned" },
        { "$.bikes[3].iapId_Android", rows => rows[3] = CatalogueFixtures.Row(rows[3].uniqueId, iap: " "), "product" },
        { "$.bikes[4].iapId_Android", rows => { rows[3] = CatalogueFixtures.Row(rows[3].uniqueId, iap: "p"); rows[4] = CatalogueFixtures.Row(rows[4].uniqueId, iap: "p"); }, "twice" },
    };

    [Theory]
    [MemberData(nameof(BrokenCatalogues))]
    public void A_broken_reference_or_rule_names_the_field(string field, Action<List<BikeRow>> breakIt, string mentioned)
    {
        var rows = CatalogueFixtures.ValidRows();
        // The edit changes the list in place, so ValidRows has to build a new list for each case.
        breakIt(rows);

        var error = Assert.Throws<ContentException>(() => CatalogueFixtures.Content(rows));

        Assert.Equal(BikeContentFiles.Catalogue, error.fileName);
        Assert.Equal(field, error.field);
        Assert.Contains(mentioned, error.reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_valid_hand_made_catalogue_passes()
    {
        var content = CatalogueFixtures.Content(CatalogueFixtures.ValidRows());

        // The fixture makes one starter plus one row for each named id, and every row must become
        // a record.
        Assert.Equal(1 + BikeContentFiles.NamedBikeIds.Length, content.CreateRecords().Count);
    }

    [Fact]
    public void The_template_file_needs_both_fixed_models()
    {
        // Only the player model is given, so the missing police model is the fault to be named.
        var templates = new BikeTemplateFile { templates = [CatalogueFixtures.Template(BikeContentFiles.PlayerTemplateName)] };

        var error = Assert.Throws<ContentException>(() => BikeContent.From(new BikeCatalogueFile { bikes = CatalogueFixtures.ValidRows() }, templates));

        Assert.Equal(BikeContentFiles.Templates, error.fileName);
        Assert.Contains(BikeContentFiles.PoliceTemplateName, error.reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first two slots are zero and the ratios proper begin at index 2. A list of two therefore
    /// has no gear and is reported as a whole. In 0, 0, 4, 4 the entry at index 3 does not fall
    /// below the one before it, and -1 does fall but is not positive, so both name index 3.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0f, 0f }, "$.templates[2].gearRatios")]
    [InlineData(new float[] { 0f, 0f, 4f, 4f }, "$.templates[2].gearRatios[3]")]
    [InlineData(new float[] { 0f, 0f, 4f, -1f }, "$.templates[2].gearRatios[3]")]
    public void Gear_ratios_must_fall_gear_by_gear(float[] ratios, string field)
    {
        var bad = CatalogueFixtures.Template("T");
        // The fixture always fills in valid ratios, so the template is rebuilt field by field
        // around the ones under test. It lands at index 2 because Templates puts the player and
        // police models first.
        var templates = CatalogueFixtures.Templates(new BikeTemplate
        {
            name = bad.name,
            style = bad.style,
            paint = bad.paint,
            halfWidth = bad.halfWidth,
            frontLength = bad.frontLength,
            gearRatios = ratios,
            maxEngineRpm = bad.maxEngineRpm,
            minEngineVolume = bad.minEngineVolume,
            speedometer = bad.speedometer,
            wheelieCamHeightCoeff = bad.wheelieCamHeightCoeff,
            wheelieCamStrafeCoeff = bad.wheelieCamStrafeCoeff,
        });

        var error = Assert.Throws<ContentException>(() => BikeContent.From(new BikeCatalogueFile { bikes = CatalogueFixtures.ValidRows() }, templates));

        Assert.Equal(field, error.field);
    }

    private static BikeCatalogueFile ParseCatalogue(string json)
        => ContentLoader.Parse(BikeContentFiles.Catalogue, Encoding.UTF8.GetBytes(json), BikeContentJsonContext.Default.BikeCatalogueFile);
}
