/*
 * Checks the key table in both directions: the pairs must be one to one and cover the engine's
 * keys, and ToEngine must agree with them.
 */
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Input;

namespace Lanesplit.Desktop.Tests.Hosting;

public class KeyMapTests
{
    [Fact]
    public void EveryEngineKeyIsReadFromExactlyOneDistinctRaylibKey()
    {
        var engineKeys = new HashSet<KeyCode>();
        var raylibKeys = new HashSet<int>();
        foreach (var (key, raylib) in KeyMap.Pairs)
        {
            // HashSet.Add returns false for a value already present, which is how a duplicate on
            // either side shows up.
            Assert.True(engineKeys.Add(key), $"{key} is mapped twice");
            Assert.True(raylibKeys.Add((int)raylib), $"{raylib} feeds two keys");
            Assert.Equal(key, KeyMap.ToEngine((int)raylib));
        }

        // None and Count only mark the ends of the enum, so a key added between them fails here
        // until it has a pair.
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++)
        {
            Assert.Contains(k, engineKeys);
        }
    }

    /// <summary>
    /// Raw raylib numbers pin the mapping independently of the table; 999 has no pair and gives
    /// None.
    /// </summary>
    [Theory]
    [InlineData(65, KeyCode.A)]
    [InlineData(48, KeyCode.Alpha0)]
    [InlineData(257, KeyCode.Return)]
    [InlineData(263, KeyCode.LeftArrow)]
    [InlineData(301, KeyCode.F12)]
    [InlineData(999, KeyCode.None)]
    public void RaylibKeyCodesMapToTheSameKey(int raylibKey, KeyCode expected)
        => Assert.Equal(expected, KeyMap.ToEngine(raylibKey));
}
