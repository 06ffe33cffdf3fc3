/*
 * Checks the easing curves as pure functions from progress 0..1 to eased value. Tests over the
 * whole enum pin the endpoints, a table pins known midpoints, and the rest compare curves with
 * each other through symmetry, so a wrong formula shows even where no value is listed.
 */
using Lanesplit.Engine.Tweens;

namespace Lanesplit.Engine.Tests.Tweens;

public class EaseFunctionsTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is put through the endpoint tests without
    /// editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseIsContinuousIntoItsEndpoints(Ease ease)
    {
        // A curve that only reaches its ends through a special case would jump here.
        Assert.InRange(EaseFunctions.Evaluate(ease, 0.001f), -0.05f, 0.05f);
        Assert.InRange(EaseFunctions.Evaluate(ease, 0.999f), 0.95f, 1.05f);
    }

    /// <summary>
    /// The midpoints can be worked out by hand: OutQuad is 1 - 0.5² = 0.75, and OutExpo is 1 - 2^-5
    /// = 0.96875. InBack is below 0 and OutElastic above 1 because those curves overshoot.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void MidValuesMatchTheStandardCurves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void OutIsInPlayedBackwards(Ease ease, Ease mirror)
    {
        // Samples run from 0.05 to about 0.95, keeping off the endpoints. For InQuad at 0.25 the
        // rule reads 1 - OutQuad(0.75) = 1 - 0.9375 = 0.0625.
        for (float t = 0.05f; t < 1f; t += 0.1f)
        {
            Assert.Equal(1f - EaseFunctions.Evaluate(mirror, 1f - t), EaseFunctions.Evaluate(ease, t), 4);
        }
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.InOutQuart)]
    [InlineData(Ease.InExpo, Ease.InOutExpo)]
    [InlineData(Ease.InBounce, Ease.InOutBounce)]
    public void InOutIsTheInCurveSqueezedIntoTheFirstHalfAndMirrored(Ease ease, Ease inOut)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(inOut, 0.5f), 4);
        for (float t = 0.05f; t < 0.5f; t += 0.1f)
        {
            // For InQuad at t = 0.25 this is 0.5² / 2 = 0.125, so InOutQuad must give 0.125 there
            // and 0.875 at 0.75.
            float firstHalf = EaseFunctions.Evaluate(ease, 2f * t) / 2f;
            Assert.Equal(firstHalf, EaseFunctions.Evaluate(inOut, t), 4);
            Assert.Equal(1f - firstHalf, EaseFunctions.Evaluate(inOut, 1f - t), 4);
        }
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InOutExpo)]
    public void CurvesWithoutOvershootNeverGoBackwards(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 100; i++)
        {
            float v = EaseFunctions.Evaluate(ease, i / 100f);
            // The slack of 1e-6 absorbs float rounding between neighbouring samples on flat
            // stretches. Back, elastic and bounce curves are not listed, since they do turn back.
            Assert.True(v >= previous - 1e-6f, $"{ease} fell from {previous} to {v} at {i / 100f}");
            previous = v;
        }
    }
}
