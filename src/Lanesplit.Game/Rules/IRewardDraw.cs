namespace Lanesplit.Game.Rules;

/// <summary>The police result screen's side of a loot box: which kind of reward the next item shows.</summary>
public interface IRewardDraw
{
    /// <summary>The reward the player really gets.</summary>
    Collect GetItemCollectReal();

    /// <summary>A reward shown on an unpicked box, for the look of it.</summary>
    Collect GetItemCollectFake();
}
