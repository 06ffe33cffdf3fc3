/*
 * Checks SampleFifo on small stereo buffers, where two floats make one frame and each frame
 * carries its own number, so a lost or swapped frame shows at once. The cases cover order,
 * overflow and reading more than is stored.
 */
using Lanesplit.Desktop.Audio;

namespace Lanesplit.Desktop.Tests.Audio;

public class SampleFifoTests
{
    [Fact]
    public void FramesComeOutInOrderAcrossTheWrap()
    {
        var fifo = new SampleFifo(capacityFrames: 4);
        var out2 = new float[4];
        fifo.Write([1, 1, 2, 2, 3, 3]);
        fifo.Read(out2);
        // One frame is left of the first three, so these three fill the capacity of four exactly
        // and have to wrap round the end.
        fifo.Write([4, 4, 5, 5, 6, 6]);

        var out8 = new float[8];
        fifo.Read(out8);

        Assert.Equal([1f, 1f, 2f, 2f], out2);
        Assert.Equal([3f, 3f, 4f, 4f, 5f, 5f, 6f, 6f], out8);
        Assert.Equal(0, fifo.CountFrames);
    }

    [Fact]
    public void OverflowDropsTheOldestFrames()
    {
        var fifo = new SampleFifo(capacityFrames: 2);
        fifo.Write([1, 1, 2, 2, 3, 3]);
        var result = new float[4];
        fifo.Read(result);
        Assert.Equal([2f, 2f, 3f, 3f], result);
        Assert.Equal(1, fifo.DroppedFrames);
    }

    [Fact]
    public void ReadingPastTheEndPadsWithSilence()
    {
        var fifo = new SampleFifo(capacityFrames: 8);
        fifo.Write([0.5f, -0.5f]);
        // The nines show that the padding is really written, not left over from a fresh array.
        var result = new float[] { 9, 9, 9, 9, 9, 9 };
        fifo.Read(result);
        Assert.Equal([0.5f, -0.5f, 0f, 0f, 0f, 0f], result);
        Assert.Equal(2, fifo.PaddedFrames);
    }
}
