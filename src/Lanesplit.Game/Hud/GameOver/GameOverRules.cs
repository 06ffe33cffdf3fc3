using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Hud.GameOver;

/// <summary>The decisions of the end of a run, apart from any widget.</summary>
public static class GameOverRules
{
    /// <summary>A career or time-trial run with more than this many seconds left was ended by a crash, not the clock.</summary>
    public const float TimeLeftForReset = 0.1f;

    /// <summary>Seconds without throttle that end an endless run for good.</summary>
    public const float NonThrottleLimit = 180f;

    public const float EndlessWait = 2f;
    public const float ResetWait = 3f;
    public const float PoliceWait = 2f;

    public static string TimeIsUpText => LanguageHelper.GetTimeIsUpText();

    public static string CrashedText => LanguageHelper.GetCrashedText();

    public static bool IsResetInPlace(GameMode mode, float timeLeft)
        => mode is GameMode.Career or GameMode.TimeTrial && timeLeft > TimeLeftForReset;

    /// <summary>Seconds the routine waits before it hides the HUD.</summary>
    public static float WaitBeforeHiding(GameMode mode, float timeLeft)
        => IsResetInPlace(mode, timeLeft) ? ResetWait : mode == GameMode.Endless ? EndlessWait : 0f;

    public static GameOverOutcome Decide(GameMode mode, float timeLeft, bool isMissionCompleted, int lifeCount, float endlessNonThrottleTime)
    {
        if (IsResetInPlace(mode, timeLeft))
        {
            return GameOverOutcome.ResetInPlace;
        }

        if (mode == GameMode.Relax)
        {
            return GameOverOutcome.PoliceEndScreen;
        }

        if (mode == GameMode.Career)
        {
            return !isMissionCompleted && lifeCount > 0 ? GameOverOutcome.ContinueOffer : GameOverOutcome.Results;
        }

        return lifeCount > 0 && endlessNonThrottleTime < NonThrottleLimit ? GameOverOutcome.ContinueOffer : GameOverOutcome.Results;
    }

    /// <summary>The reason the continue offer gives.</summary>
    public static string ContinueReason(GameMode mode, float endlessNonThrottleTime)
        => mode is GameMode.Career or GameMode.TimeTrial || endlessNonThrottleTime >= NonThrottleLimit ? TimeIsUpText : CrashedText;

    /// <summary>Seconds a continue puts on the clock (0 where the mode has no clock).</summary>
    public static float ExtraTime(GameMode mode, MissionType? missionType) => mode switch
    {
        GameMode.Career => missionType == MissionType.Y_MaxCombo_in_X_Secs ? 22f : 17f,
        GameMode.TimeTrial => 22f,
        _ => 0f,
    };
}
