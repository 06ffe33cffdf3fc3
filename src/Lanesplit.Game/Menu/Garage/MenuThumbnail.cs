/*
 * Builds the widgets of one tile in the garage's bike strip and holds them for
 * MenuThumbnailManager, which sets the lock, the picture's tint and the marks after construction
 * and moves the tile by scrolling its parent. A click passes the tile's index to the callback
 * given at construction.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>One bike of the strip: its picture, name, the selection glow, the ridden-bike mark and the lock.</summary>
public sealed class MenuThumbnail
{
    public static readonly Vector2 Size = new(230f, 112f);

    public MenuThumbnail(Widget parent, int index, string name, string image, Color fallbackTint, Action<int> onClick)
    {
        sIndex = index;
        // The centre is half a tile past the slot's left edge: with a spacing of 242, tile 1 is
        // centred at 357 and spans 242 to 472, leaving a gap of 12.
        button = new Button("Thumb" + index) { anchoredPosition = new Vector2((index * MenuThumbnailManager.Spacing) + (Size.X * 0.5f), 0f), size = Size };
        parent.AddChild(button);
        // Added before the backing and 8 larger each way, so only a rim of 4 shows around the
        // tile.
        imgGlow = UiFactory.Panel(button, "Glow", Vector2.Zero, Size + new Vector2(8f, 8f), new Color(1f, 0.7f, 0.15f, 1f));
        UiFactory.Panel(button, "Back", Vector2.Zero, Size, new Color(0.12f, 0.13f, 0.16f, 1f));
        imgBike = new Sprite("Bike", image) { size = new Vector2(Size.X - 10f, Size.Y - 30f), anchoredPosition = new Vector2(0f, 10f), color = Color.white };
        button.AddChild(imgBike);
        fallbackColor = fallbackTint;
        lblText = UiFactory.Label(button, "Name", name, new Vector2(0f, -43f), new Vector2(Size.X - 8f, 24f), 17f);
        imgOwned = UiFactory.Panel(button, "Owned", new Vector2((Size.X * 0.5f) - 14f, (Size.Y * 0.5f) - 14f), new Vector2(16f, 16f), new Color(0.2f, 0.85f, 0.3f, 1f));
        imgLock = UiFactory.Panel(button, "Lock", new Vector2((-Size.X * 0.5f) + 16f, (Size.Y * 0.5f) - 16f), new Vector2(20f, 22f), new Color(0.9f, 0.9f, 0.9f, 1f));
        UiFactory.Label(imgLock, "LockMark", "L", Vector2.Zero, new Vector2(20f, 22f), 16f, new Color(0.1f, 0.1f, 0.1f));
        imgGlow.visible = false;
        imgOwned.visible = false;
        button.onClick.AddListener(() => onClick(sIndex));
    }

    public int sIndex { get; }

    /// <summary>The picture's name under "_UI/BikeIcon/".</summary>
    public string thumbnailName { get; set; } = string.Empty;

    public Button button { get; }

    public Label lblText { get; }

    public Sprite imgBike { get; }

    public Panel imgGlow { get; }

    /// <summary>
    /// Marks the owned bike shown last, not every owned one: browsing to an unowned bike leaves it
    /// where it was.
    /// </summary>
    public Panel imgOwned { get; }

    public Panel imgLock { get; }

    /// <summary>The tint the picture takes while it has no rendered image (a plain swatch of the bike's colour).</summary>
    public Color fallbackColor { get; }
}
