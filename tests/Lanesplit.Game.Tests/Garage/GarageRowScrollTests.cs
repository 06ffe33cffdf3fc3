using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>How the decal and glove rows lay out and scroll to the framed item.</summary>
[Collection("GameState")]
public sealed class GarageRowScrollTests : IDisposable
{
    private readonly GarageRig _rig = new();
    private readonly MenuGarageManager _garage;

    public GarageRowScrollTests()
    {
        _garage = GarageScreen.Build(_rig.Context.Runtime);
        _rig.Context.Host.Step();
        _garage.Open();
        _rig.Context.Host.Step();
    }

    public void Dispose() => _rig.Dispose();

    // Ten items 242 apart: the row rests at 15 up to the fourth item, puts the item fourth from there on
    // (15 − (k × 242 − 726)), and in a view wide enough stops where the last item ends 15 short of its right edge.
    [Theory]
    [InlineData(0, 980f, 15f)]
    [InlineData(2, 980f, 15f)]
    [InlineData(3, 980f, 15f)]
    [InlineData(4, 980f, -227f)]
    [InlineData(6, 980f, -711f)]
    [InlineData(9, 980f, -1437f)]
    [InlineData(8, 1220f, -1195f)]
    [InlineData(9, 1220f, -1215f)]
    public void TheRowPutsTheFramedItemFourthAndStopsAtEitherEnd(int k, float view, float offset)
        => Assert.Equal(offset, GarageItemList<UICustomItemDecal>.RowOffset(k, 10, 242f, view), 3);

    [Fact]
    public void ARowThatFitsItsViewNeverMoves()
        => Assert.Equal(15f, GarageItemList<UICustomItemDecal>.RowOffset(3, 3, 242f, 980f));

    [Fact]
    public void TheDecalAndGloveItemsStand242ApartAndTheFramedOneIsAlwaysWhollyInView()
    {
        AssertRow(_garage.decalList!.listItem, _garage.decalList, k => _garage.OnGarageItemDecalClicked(k), () => _garage.OnGarageDecalsClicked());
        AssertRow(_garage.gloveList!.listItem, _garage.gloveList, k => _garage.OnGarageItemClothClicked(k), () => _garage.OnGarageGlovesClicked());
    }

    private void AssertRow<T>(List<T> items, GarageItemList<T> list, Action<int> click, Action openTab)
        where T : UICustomItem
    {
        openTab();
        _rig.Context.Host.Step();
        for (int i = 1; i < items.Count; i++)
        {
            Assert.Equal(GarageItemList<T>.SlotPitch, items[i].button.anchoredPosition.X - items[i - 1].button.anchoredPosition.X, 3);
        }

        var view = list.content.parent!;
        for (int k = 0; k < items.Count; k++)
        {
            click(k);
            _rig.Context.Host.RunSeconds(0.3);
            var button = items[k].button;
            float left = list.content.anchoredPosition.X + button.anchoredPosition.X - (button.size.X * 0.5f);
            float right = left + button.size.X;
            Assert.True(left >= -view.size.X * 0.5f && right <= view.size.X * 0.5f, $"item {k} of {list.panel.name} lies at {left}..{right}");
            Assert.True(items[k].objStroke.visible);
        }
    }
}
