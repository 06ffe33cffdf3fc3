using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Rules;

/// <summary>
/// One loot-box reward: shows a kind drawn by the result screen (cash, gold, a paint, a decal, gloves or a bike)
/// and, once picked, grants it. Every reward comes with 500 cash on top.
/// </summary>
public sealed class ItemRate
{
    public const int BonusCash = 500;

    /// <summary>The catalogue position a bike reward gives.</summary>
    public const int RewardBikeIndex = 22;

    public const string CashIcon = "_UI/Reward/Cash";
    public const string GoldIcon = "_UI/Reward/Gold";
    public const string PaintIcon = "_UI/Reward/Paint";
    public const string BikeIcon = "_UI/Reward/Bike";

    public Collect collect;
    public int indexCollect;

    /// <summary>The item's widgets, when it has them on a screen.</summary>
    public Sprite? imgIcon;
    public Label? txt;
    public Widget? objTxt;

    public string text { get; private set; } = string.Empty;

    public string icon { get; private set; } = CashIcon;

    public Color tint { get; private set; } = Color.white;

    /// <summary>True for the second background (bike rewards).</summary>
    public bool usesBikeBackground { get; private set; }

    /// <summary>Draws the kind from the result screen and shows it; only a real draw is granted later.</summary>
    public void SetCollectRandom(IRewardDraw draw, RandomStream random, bool real)
    {
        ArgumentNullException.ThrowIfNull(draw);
        ArgumentNullException.ThrowIfNull(random);
        collect = real ? draw.GetItemCollectReal() : draw.GetItemCollectFake();
        indexCollect = collect switch
        {
            Collect.color => random.Range(1, DataPaintManager.Count),
            Collect.decal => random.Range(1, DataDecalManager.Count),
            Collect.glove => random.Range(1, DataGloveManager.Count),
            _ => 0,
        };
        Show();
    }

    /// <summary>Takes over what <paramref name="shown"/> shows and grants it.</summary>
    public void SetCollect(ItemRate shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        collect = shown.collect;
        indexCollect = shown.indexCollect;
        Show();
        Grant();
    }

    private void Show()
    {
        (text, icon, tint) = collect switch
        {
            Collect.cash_1 => ("1000", CashIcon, Color.white),
            Collect.cash_2 => ("2000", CashIcon, Color.white),
            Collect.gold_1 => ("1", GoldIcon, Color.white),
            Collect.gold_2 => ("2", GoldIcon, Color.white),
            Collect.color => (string.Empty, PaintIcon, DataPaintManager.ColorPaint[Math.Clamp(indexCollect, 0, DataPaintManager.Count - 1)]),
            Collect.decal => (string.Empty, DataDecalManager.ResourceFolder + indexCollect, Color.white),
            Collect.glove => (string.Empty, DataGloveManager.SprGlove(indexCollect), Color.white),
            _ => (string.Empty, BikeIcon, Color.white),
        };
        usesBikeBackground = collect == Collect.motor;
        if (txt != null)
        {
            txt.text = text;
        }

        objTxt?.SetActive(text.Length > 0);
        if (imgIcon != null)
        {
            imgIcon.image = icon;
            imgIcon.color = tint;

            // Glove icons are taller than wide; the others take their own square.
            if (collect == Collect.glove)
            {
                imgIcon.size = new System.Numerics.Vector2(180f, 215f);
            }
        }
    }

    private void Grant()
    {
        var bike = MotorManager.GetSelectedMotorProperties();
        switch (collect)
        {
            case Collect.cash_1:
            case Collect.cash_2:
                int cash = collect == Collect.cash_1 ? 1000 : 2000;
                Saturating.AddTo(ref PlayerStats.totalCash, cash);
                Saturating.AddTo(ref PlayerStats.lifetimeCash, cash);
                break;
            case Collect.gold_1:
            case Collect.gold_2:
                int gold = collect == Collect.gold_1 ? 1 : 2;
                Saturating.AddTo(ref PlayerStats.totalGold, gold);
                Saturating.AddTo(ref PlayerStats.lifetimeGold, gold);
                break;
            case Collect.color when bike != null:
                bike.colorIndexSelected = indexCollect;
                break;
            case Collect.decal when bike != null:
                bike.decalIndex = indexCollect;
                break;
            case Collect.glove:
                if (indexCollect >= 0 && indexCollect < Globals.gloveOwningList.Count)
                {
                    Globals.gloveOwningList[indexCollect] = true;
                    Globals.selectedGloveIndex = indexCollect;
                }

                break;
            case Collect.motor:
                var catalogue = MotorManager.Instance;
                if (catalogue != null && catalogue.Count > 0)
                {
                    int index = Math.Min(RewardBikeIndex, catalogue.Count - 1);
                    GameStateManager.selectedMotorIndex = index;
                    catalogue.motorProperties[index].isOwned = true;
                    catalogue.UpdateMotorOwningStates();
                }

                break;
        }

        Saturating.AddTo(ref PlayerStats.totalCash, BonusCash);
        Saturating.AddTo(ref PlayerStats.lifetimeCash, BonusCash);
        SaveManager.SavePlayerStats();
        SaveManager.SaveCurrentMotorStats(MotorManager.Instance);
        SaveManager.SaveSelectedMotorIndex(MotorManager.Instance);

        // Glove ownership would wait for the next glove save; store it now so a reward is never lost to a quit.
        SaveManager.SaveGloves();
        SaveManager.SaveAllGameData();
    }
}
