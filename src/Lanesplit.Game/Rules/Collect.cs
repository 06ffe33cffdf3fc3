namespace Lanesplit.Game.Rules;

/// <summary>What a loot-box reward item grants. The numbers are fixed: the result screen draws them.</summary>
public enum Collect
{
    cash_1 = 0,
    cash_2 = 1,
    gold_1 = 2,
    gold_2 = 3,
    color = 4,
    decal = 5,
    glove = 6,
    motor = 7,
}
