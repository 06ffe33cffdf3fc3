/*
 * Checks Material as a bag of named properties with shortcuts such as color, emission and
 * mainTexture on top. The tests cover defaults for names that were not set, the independence of a
 * copy, the version that rises with each write, and reads that allocate nothing.
 */
using Lanesplit.Engine.Rendering;
using EngineColor = Lanesplit.Engine.Core.Color;

namespace Lanesplit.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void ColourAndEmissionShortcutsAreTheNamedProperties()
    {
        var m = new Material();
        // One property is written by name and read by shortcut, the other the reverse way, so both
        // directions are covered.
        m.SetColor("_Color", EngineColor.red);
        m.emission = EngineColor.green;

        Assert.Equal(EngineColor.red, m.color);
        Assert.Equal(EngineColor.green, m.GetColor("_EmissionColor"));
        Assert.True(m.HasProperty("_Color"));
    }

    [Fact]
    public void UnknownPropertiesReadAsDefaultsAndAreNotReported()
    {
        var m = new Material();
        Assert.False(m.HasProperty("_Glow"));
        // A missing colour, float or texture reads as black, 0 or null, so only HasProperty can
        // tell an unset property from one stored with that value.
        Assert.Equal(EngineColor.black, m.GetColor("_Glow"));
        Assert.Equal(0f, m.GetFloat("_Glow"));
        Assert.Null(m.GetTexture("_Glow"));

        m.SetFloat("_Glow", 2f);
        Assert.True(m.HasProperty("_Glow"));
        Assert.Equal(2f, m.GetFloat("_Glow"));
    }

    [Fact]
    public void ACopyChangesWithoutTouchingTheOriginal()
    {
        var original = new Material("Lit", "car") { color = EngineColor.blue, renderQueue = 3100 };
        original.SetFloat("_Gloss", 0.4f);
        original.SetTexture("_MainTex", new Texture("paint", 4, 4));
        original.EnableKeyword("_EMISSION");

        // The copy then overwrites a colour, a float and a keyword, which would show in the
        // original if the two shared storage. The texture and transparency are left alone, to show
        // that untouched settings come along.
        var copy = new Material(original);
        copy.color = EngineColor.red;
        copy.SetFloat("_Gloss", 0.9f);
        copy.DisableKeyword("_EMISSION");

        Assert.Equal(EngineColor.blue, original.color);
        Assert.Equal(0.4f, original.GetFloat("_Gloss"));
        Assert.True(original.IsKeywordEnabled("_EMISSION"));
        Assert.Equal("paint", copy.mainTexture?.name);
        Assert.True(copy.transparent);
    }

    [Fact]
    public void EveryChangeBumpsTheVersion()
    {
        var m = new Material();
        int v = m.version;
        m.SetColor("_Tint", EngineColor.white);
        m.SetFloat("_X", 1f);
        // Writing null where no texture was set still counts as a change, so the four writes give
        // exactly v + 4.
        m.mainTexture = null;
        m.emission = EngineColor.red;
        Assert.Equal(v + 4, m.version);
    }

    [Fact]
    public void LookUpsAllocateNothing()
    {
        var m = new Material();
        m.SetColor("_Tint", EngineColor.white);
        m.SetFloat("_X", 1f);
        // This call comes before the counter is read, which keeps one-time set-up work out of the
        // measured loop.
        Read(m);

        long before = GC.GetAllocatedBytesForCurrentThread();
        float sum = 0;
        for (int i = 0; i < 1000; i++)
        {
            sum += Read(m);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Checking the sum keeps the reads in use; the 1s stored in _Tint and _X make it positive.
        Assert.True(sum > 0);
    }

    private static float Read(Material m)
        => m.GetColor("_Color").r + m.GetColor("_Tint").g + m.GetFloat("_X") + (m.HasProperty("_MainTex") ? 1 : 0) + m.emission.r;
}
