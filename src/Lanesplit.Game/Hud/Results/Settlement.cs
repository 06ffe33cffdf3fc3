namespace Lanesplit.Game.Hud.Results;

/// <summary>What a run's results paid and changed, for the results screen to show.</summary>
public readonly record struct Settlement(
    int score,
    float km,
    RunMoney money,
    LevelProgress level,
    int levelUpCash,
    int levelUpGold,
    MissionResult mission,
    bool isHighScore);
