namespace Lanesplit.Engine.Randomness;

/// <summary>
/// Two streams from one seed: outcomes (traffic, weather, rewards) draw from <see cref="Game"/>; looks that
/// must not change outcomes (rain drops, sparkles, shake) draw from <see cref="Cosmetic"/>, so a seed replays a run.
/// </summary>
public sealed class RandomStreams
{
    public RandomStreams(int seed)
    {
        Game = new RandomStream(seed);
        Cosmetic = new RandomStream(unchecked((seed * 7919) ^ 0x5bd1e995));
    }

    public RandomStream Game { get; }

    public RandomStream Cosmetic { get; }

    public void Reseed(int seed)
    {
        Game.Reseed(seed);
        Cosmetic.Reseed(unchecked((seed * 7919) ^ 0x5bd1e995));
    }
}
