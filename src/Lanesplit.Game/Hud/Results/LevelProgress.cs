namespace Lanesplit.Game.Hud.Results;

/// <summary>Level and experience before and after a run, and the needs the level bars are drawn against.</summary>
public readonly record struct LevelProgress(
    int oldLevel,
    int oldExperience,
    int newLevel,
    int newExperience,
    int oldNeed,
    int newNeed,
    bool isLevelUp);
