using Lanesplit.Game.Bike.Catalogue;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// A stat as the garage shows it: the rated value (base plus five points a bought level), the value at the top
/// level, and the widths of the current, next and top bars (a bar of the full size stands for 330 points).
/// </summary>
public static class StatRatings
{
    public static float Base(MotorProperties m, UpgradeStat stat) => stat switch
    {
        UpgradeStat.Power => m.powerBase,
        UpgradeStat.Handling => m.handlingBase,
        _ => m.brakingBase,
    };

    public static int Level(MotorProperties m, UpgradeStat stat) => stat switch
    {
        UpgradeStat.Power => m.powerUpgradeCur,
        UpgradeStat.Handling => m.handlingUpgradeCur,
        _ => m.brakingUpgradeCur,
    };

    public static int MaxLevel(MotorProperties m, UpgradeStat stat) => stat switch
    {
        UpgradeStat.Power => m.powerUpgradeMax,
        UpgradeStat.Handling => m.handlingUpgradeMax,
        _ => m.brakingUpgradeMax,
    };

    public static void SetLevel(MotorProperties m, UpgradeStat stat, int level)
    {
        switch (stat)
        {
            case UpgradeStat.Power:
                m.powerUpgradeCur = level;
                break;
            case UpgradeStat.Handling:
                m.handlingUpgradeCur = level;
                break;
            default:
                m.brakingUpgradeCur = level;
                break;
        }
    }

    public static float Rated(MotorProperties m, UpgradeStat stat)
        => Base(m, stat) + (Level(m, stat) * MotorProperties.perUpgradeIncrement);

    public static float RatedAtTop(MotorProperties m, UpgradeStat stat)
        => Base(m, stat) + (MaxLevel(m, stat) * MotorProperties.perUpgradeIncrement);

    public static int UpgradePrice(MotorProperties m, UpgradeStat stat) => m.GetUpgradePrice(Level(m, stat));

    /// <summary>trunc(value × full bar ÷ 330).</summary>
    public static int BarWidth(float rated, float fullBar) => (int)(rated * fullBar / MotorProperties.maxUpgrade);
}
