/*
 * Checks the parsed catalogue and throws a ContentException at the first rule broken, so a normal
 * return means that the rules here hold. Validate gathers the template names, then goes through
 * the bikes in file order while sets of the ids, names and product ids already met expose
 * duplicates. The starter and the ids named elsewhere come last, once the id set is full. Each
 * check goes through Require, which pairs the JSON path of the field with a reason.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// Checks the catalogue beyond its JSON contract: ids unique and complete, every model reference resolved, the first
/// bike a free starter, prices, levels and stats in range.
/// </summary>
internal static class BikeCatalogueValidator
{
    private const string File = BikeContentFiles.Catalogue;

    public static void Validate(BikeCatalogueFile file, BikeTemplateFile templates)
    {
        // Must come first, because the starter check below reads file.bikes[0] without looking at
        // the count again.
        Require(file.bikes.Count > 0, "$.bikes", "the catalogue needs at least one bike.");
        var templateNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in templates.templates)
        {
            templateNames.Add(t.name);
        }

        var ids = new HashSet<int>();
        // Names that differ only in case clash here, while template names and product ids are
        // compared exactly.
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var storeIds = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.bikes.Count; i++)
        {
            var b = file.bikes[i];
            string at = $"$.bikes[{i}]";
            Require(b.uniqueId > 0, at + ".uniqueId", "ids are positive: saved data is keyed by them.");
            // Add returns false for a value already in the set, so one call both records the id
            // and detects a repeat; the later of the two bikes is the one reported.
            Require(ids.Add(b.uniqueId), at + ".uniqueId", $"the id {b.uniqueId} is used twice.");
            Require(!string.IsNullOrWhiteSpace(b.nickName), at + ".nickName", "a bike needs a name.");
            Require(names.Add(b.nickName), at + ".nickName", $"the name '{b.nickName}' is used twice.");
            Require(templateNames.Contains(b.templateName), at + ".templateName", $"no model named '{b.templateName}' in {BikeContentFiles.Templates}.");
            // The police template may be in the template file and pass the lookup above, yet a
            // catalogue bike still cannot use it.
            Require(b.templateName != BikeContentFiles.PoliceTemplateName, at + ".templateName", "the police bike is not for sale.");
            Require(!string.IsNullOrWhiteSpace(b.soundEventName), at + ".soundEventName", "a bike needs an engine sound.");
            Require(!string.IsNullOrWhiteSpace(b.thumbnailName), at + ".thumbnailName", "a bike needs a garage thumbnail.");
            Require(!string.IsNullOrWhiteSpace(b.iconName), at + ".iconName", "a bike needs an icon.");
            Require(b.requiredLevel >= 1, at + ".requiredLevel", "levels start at 1.");
            Require(b.price >= 0, at + ".price", "must not be negative.");
            Require(b.lifeCount >= 1, at + ".lifeCount", "a run needs at least one life.");
            Require(b.baseUpgradePrice >= 0, at + ".baseUpgradePrice", "must not be negative.");
            // NaN fails this comparison too, so it is refused along with zero and negative values.
            Require(b.powerBase > 0f, at + ".powerBase", "must be above 0.");
            Require(b.handlingBase > 0f, at + ".handlingBase", "must be above 0.");
            Require(b.brakingBase > 0f, at + ".brakingBase", "must be above 0.");
            Require(b.powerUpgradeMax >= 0, at + ".powerUpgradeMax", "must not be negative.");
            Require(b.handlingUpgradeMax >= 0, at + ".handlingUpgradeMax", "must not be negative.");
            Require(b.brakingUpgradeMax >= 0, at + ".brakingUpgradeMax", "must not be negative.");
            Require(b.paintPrice >= 0, at + ".paintPrice", "must not be negative.");
            Require(b.decalPrice >= 0, at + ".decalPrice", "must not be negative.");
            Require(Color.TryParseHex(b.colorDefault, out _), at + ".colorDefault", $"'{b.colorDefault}' is not a colour of the form #RRGGBB.");
            // Bikes without isIAP may leave the product id at its empty default, and theirs stay
            // out of the duplicate check.
            if (b.isIAP)
            {
                Require(!string.IsNullOrWhiteSpace(b.iapId_Android), at + ".iapId_Android", "a store product needs its product id.");
                Require(storeIds.Add(b.iapId_Android), at + ".iapId_Android", $"the product id '{b.iapId_Android}' is used twice.");
            }
        }

        var first = file.bikes[0];
        Require(first.uniqueId == BikeContentFiles.StarterBikeId, "$.bikes[0].uniqueId", $"the first bike is the starter and must have id {BikeContentFiles.StarterBikeId}.");
        Require(first.isOwned, "$.bikes[0].isOwned", "the starter bike must be owned from the first start.");
        foreach (int id in BikeContentFiles.NamedBikeIds)
        {
            Require(ids.Contains(id), "$.bikes", $"no bike has the id {id}, which offers and statistics refer to.");
        }
    }

    /// <summary>
    /// Arguments are evaluated before the call, so the sets are updated and the reason text is
    /// built even when the condition holds.
    /// </summary>
    private static void Require(bool condition, string field, string reason)
    {
        if (!condition)
        {
            throw new ContentException(File, field, reason);
        }
    }
}
