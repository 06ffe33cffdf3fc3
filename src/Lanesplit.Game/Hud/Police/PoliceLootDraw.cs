using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Rules;

namespace Lanesplit.Game.Hud.Police;

/// <summary>
/// Which reward a police loot box holds. A real draw weighs the kinds (cash most often, the bike rarely, and never a
/// bike already owned); a draw for the boxes left shut is even over the kinds, for the look of it.
/// </summary>
public sealed class PoliceLootDraw : IRewardDraw
{
    /// <summary>Weight of each kind in a real draw, in <see cref="Collect"/> order (out of 100).</summary>
    public static readonly IReadOnlyList<int> RealWeights = [34, 20, 14, 8, 9, 7, 6, 2];

    private readonly RandomStream _random;
    private readonly Func<bool> _rewardBikeOwned;

    public PoliceLootDraw(RandomStream random, Func<bool> rewardBikeOwned)
    {
        _random = random ?? throw new ArgumentNullException(nameof(random));
        _rewardBikeOwned = rewardBikeOwned ?? throw new ArgumentNullException(nameof(rewardBikeOwned));
    }

    public static int TotalWeight
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < RealWeights.Count; i++)
            {
                sum += RealWeights[i];
            }

            return sum;
        }
    }

    /// <summary>The kind a roll in [0, <see cref="TotalWeight"/>) falls on.</summary>
    public static Collect KindOfRoll(int roll)
    {
        for (int i = 0; i < RealWeights.Count; i++)
        {
            roll -= RealWeights[i];
            if (roll < 0)
            {
                return (Collect)i;
            }
        }

        return Collect.cash_1;
    }

    public Collect GetItemCollectReal()
    {
        var kind = KindOfRoll(_random.Range(0, TotalWeight));

        // The bike a player already has would pay nothing: the bigger cash takes its place.
        return kind == Collect.motor && _rewardBikeOwned() ? Collect.cash_2 : kind;
    }

    public Collect GetItemCollectFake() => (Collect)_random.Range(0, RealWeights.Count);
}
