/*
 * Checks that Languages.Next and Previous walk one fixed ring of names in both directions, with
 * English following Korean.
 */
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Tests.Localization;

public sealed class LanguageCycleTests
{
    /// <summary>
    /// An unknown or null name steps as if it were English, so both give Turkish.
    /// </summary>
    [Theory]
    [InlineData("English", "Turkish")]
    [InlineData("Swedish", "Indonesian")]
    [InlineData("Hindi", "Chinese")]
    [InlineData("Korean", "English")]
    [InlineData("Klingon", "Turkish")]
    [InlineData(null, "Turkish")]
    public void Next_steps_through_the_languages_and_wraps(string? from, string expected)
        => Assert.Equal(expected, Languages.Next(from));

    [Theory]
    [InlineData("Turkish", "English")]
    [InlineData("English", "Korean")]
    [InlineData("Klingon", "Korean")]
    public void Previous_steps_back_and_wraps(string from, string expected)
        => Assert.Equal(expected, Languages.Previous(from));

    [Fact]
    public void A_full_cycle_visits_every_language_once_and_comes_back()
    {
        var seen = new List<string>();
        string language = Languages.English;
        do
        {
            seen.Add(language);
            language = Languages.Next(language);
        }
        while (language != Languages.English && seen.Count <= Languages.Count);

        Assert.Equal(Languages.Count, seen.Count);
        Assert.Equal(Languages.Count, seen.Distinct().Count());
        Assert.Contains("Hindi", seen);
        Assert.Contains("Korean", seen);
    }
}
