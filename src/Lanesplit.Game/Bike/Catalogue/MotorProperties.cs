using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// One bike of the catalogue: its shop data, base stats and the player's progress on it. The records are made once
/// from the catalogue content and live as long as the process, so scene changes keep them.
/// </summary>
public sealed class MotorProperties
{
    /// <summary>Stat points that one upgrade step adds.</summary>
    public const int perUpgradeIncrement = 5;

    /// <summary>The stat value that fills a garage bar.</summary>
    public const int maxUpgrade = 330;

    /// <summary>Resource folder of the bikes' in-game templates.</summary>
    public const string IngameTemplateFolder = "_Bikes/Ingame/";

    public string nickName = string.Empty;
    public int uniqueId;
    public string templateName = string.Empty;
    public string soundEventName = string.Empty;
    public string thumbnailName = string.Empty;
    public string iconName = string.Empty;
    public int requiredLevel;
    public bool isIAP;
    public string iapId_Android = string.Empty;
    public string iapId_IOS = string.Empty;
    public string iapId_WP8 = string.Empty;
    public bool isGold;
    public int price;
    public bool isOwned;
    public int lifeCount = 1;
    public int baseUpgradePrice = 500;
    public float powerBase = 50f;
    public float handlingBase = 50f;
    public float brakingBase = 50f;
    public int powerUpgradeMax = 3;
    public int handlingUpgradeMax = 3;
    public int brakingUpgradeMax = 3;
    public int powerUpgradeCur;
    public int handlingUpgradeCur;
    public int brakingUpgradeCur;
    public Color colorDefault = Color.white;
    public int colorIndexSelected;
    public int paintPrice = 500;
    public int decalIndex;
    public int decalPrice = 100;

    /// <summary>Resource path of this bike's in-game template.</summary>
    public string templatePath => IngameTemplateFolder + templateName;

    /// <summary>Each step costs half the base more than the one before: 500, 750, 1000 with the default base.</summary>
    public int GetUpgradePrice(int curUpdate) => baseUpgradePrice + (curUpdate * (baseUpgradePrice / 2));

    public int GetPowerUpgradePrice() => GetUpgradePrice(powerUpgradeCur);

    public int GetHandlingUpgradePrice() => GetUpgradePrice(handlingUpgradeCur);

    public int GetBrakingUpgradePrice() => GetUpgradePrice(brakingUpgradeCur);

    /// <summary>Power with the bought steps: what the missions grade their difficulty by.</summary>
    public float GetPower() => powerBase + (powerUpgradeCur * perUpgradeIncrement);

    public float GetHandlingStat() => handlingBase + (handlingUpgradeCur * perUpgradeIncrement);

    public float GetBrakingStat() => brakingBase + (brakingUpgradeCur * perUpgradeIncrement);

    /// <summary>Top speed in km/h: 129 for the base 50 without upgrades.</summary>
    public float GetTopSpeedKmh() => (GetPower() * 0.9f) + 84f;

    /// <summary>Steering strength of the bike controller: 550 for the base 50.</summary>
    public float GetHandling() => (GetHandlingStat() * 5f) + 300f;

    /// <summary>Deceleration while braking in km/h per second: 39.5 for the base 50.</summary>
    public float GetBrakingKmhPerSecond() => (GetBrakingStat() * 0.55f) + 12f;

    /// <summary>Top speed in the bike's world units per second (km/h × 0.4): what the bike controller rides with.</summary>
    public float GetMaxSpeed() => GetTopSpeedKmh() * GameStateManager.oneOverMsToKmhFactor;

    /// <summary>Braking in world units per second squared: 15.8 for the base 50.</summary>
    public float GetBraking() => GetBrakingKmhPerSecond() * GameStateManager.oneOverMsToKmhFactor;

    /// <summary>Lives on this bike for one run, with the extra lives the player bought.</summary>
    public int GetLifeCountWith(int extraLifeCount) => lifeCount + extraLifeCount;

    public override string ToString() => $"{uniqueId}: {nickName}";
}
