namespace Lanesplit.Game.Bot;

/// <summary>What the autopilot does this frame.</summary>
public readonly record struct BotDecision(float targetX, bool brake, bool horn, int lane, float timeToImpact);
