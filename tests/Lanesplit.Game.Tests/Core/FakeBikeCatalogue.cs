/*
 * Keeps bikes in a list in the order they were added, so tests can build a catalogue by chaining
 * Add calls. The selection index is the position in that list, while the unique id is whatever the
 * test passed in.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

/// <summary>A catalogue of a few bikes in a chosen order, for the run state and the save.</summary>
internal sealed class FakeBikeCatalogue : IBikeCatalogue
{
    private readonly List<(int id, int lives, BikeProgress progress)> _bikes = [];

    public int Count => _bikes.Count;

    public FakeBikeCatalogue Add(int uniqueId, bool owned = false, int lives = 1, int power = 0, int handling = 0, int braking = 0)
    {
        _bikes.Add((uniqueId, lives, new BikeProgress(owned, power, handling, braking, 0, 0)));
        return this;
    }

    public int GetUniqueId(int selectionIndex) => _bikes[selectionIndex].id;

    public int GetLifeCount(int selectionIndex) => _bikes[selectionIndex].lives;

    public BikeProgress GetProgress(int selectionIndex) => _bikes[selectionIndex].progress;

    public void SetProgress(int selectionIndex, BikeProgress progress)
        => _bikes[selectionIndex] = (_bikes[selectionIndex].id, _bikes[selectionIndex].lives, progress);

    /// <summary>
    /// Gives -1 for an unknown id and the first match for a repeated one; ProgressOf would then
    /// index with -1 and throw.
    /// </summary>
    public int IndexOf(int uniqueId) => _bikes.FindIndex(b => b.id == uniqueId);

    public BikeProgress ProgressOf(int uniqueId) => _bikes[IndexOf(uniqueId)].progress;
}
