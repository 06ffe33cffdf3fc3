using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// One entry of a paint, decal or glove list: its button, the selection frame (<see cref="objStroke"/>), the mark of
/// the current choice (<see cref="objSelect"/>) and the lock (<see cref="objLock"/>).
/// </summary>
public class UICustomItem
{
    public UICustomItem(Widget parent, string name, int index, Vector2 position, Vector2 size, Action<int> onClick, int? number = null)
    {
        index_ = index;
        button = new Button(name + (number ?? index)) { anchoredPosition = position, size = size };
        parent.AddChild(button);
        objStroke = UiFactory.Panel(button, "Stroke", Vector2.Zero, size + new Vector2(10f, 10f), new Color(1f, 0.75f, 0.15f, 1f));
        face = UiFactory.Panel(button, "Face", Vector2.Zero, size, new Color(0.14f, 0.15f, 0.18f, 1f));
        objSelect = UiFactory.Panel(button, "Select", new Vector2(0f, (-size.Y * 0.5f) + 5f), new Vector2(size.X - 12f, 6f), new Color(0.25f, 0.9f, 0.35f, 1f));
        objLock = UiFactory.Panel(button, "Lock", new Vector2((size.X * 0.5f) - 12f, (size.Y * 0.5f) - 12f), new Vector2(16f, 18f), new Color(0.92f, 0.92f, 0.92f, 1f));
        objStroke.visible = false;
        objSelect.visible = false;
        button.onClick.AddListener(() => onClick(index_));
    }

    public int index_ { get; }

    public Button button { get; }

    public Panel face { get; }

    public Panel objStroke { get; }

    public Panel objSelect { get; }

    public Panel objLock { get; }
}

/// <summary>A palette swatch.</summary>
public sealed class UICustomItemColor : UICustomItem
{
    public UICustomItemColor(Widget parent, int index, Vector2 position, Color color, Action<int> onClick)
        : base(parent, "Color", index, position, new Vector2(44f, 44f), onClick)
    {
        this.color = color;
        imgColor = UiFactory.Panel(button, "Swatch", Vector2.Zero, new Vector2(36f, 36f), color);
    }

    public Color color { get; }

    public Panel imgColor { get; }
}

/// <summary>A decal design with its picture.</summary>
public sealed class UICustomItemDecal : UICustomItem
{
    public static readonly Vector2 ItemSize = new(226f, 88f);
    public static readonly Vector2 ImageSize = new(160f, 80f);

    public UICustomItemDecal(Widget parent, int index, Vector2 position, string image, Action<int> onClick)
        : base(parent, "Decal", index, position, ItemSize, onClick)
    {
        image_ = new Sprite("Image", index == 0 ? null : image) { size = ImageSize, color = index == 0 ? new Color(0.3f, 0.3f, 0.33f, 1f) : Color.white };
        button.AddChild(image_);
        if (index == 0)
        {
            UiFactory.KeyLabel(button, "None", "None", Vector2.Zero, new Vector2(128f, 40f), 20f);
        }
    }

    public Sprite image_ { get; }
}

/// <summary>A glove design, with its price under it. Its button is named by the glove's number, counted from 1.</summary>
public sealed class UICustomItemCloth : UICustomItem
{
    /// <summary>The eight letters before the glove's number in its button's name.</summary>
    public const string ButtonPrefix = "BtnGlove";

    public static readonly Vector2 ItemSize = new(226f, 108f);

    public UICustomItemCloth(Widget parent, int index, Vector2 position, Color main, Color accent, string price, Action<int> onClick)
        : base(parent, ButtonPrefix, index, position, ItemSize, onClick, index + 1)
    {
        img = UiFactory.Panel(button, "Glove", new Vector2(0f, 12f), new Vector2(52f, 62f), main);
        UiFactory.Panel(img, "Knuckles", new Vector2(0f, 18f), new Vector2(52f, 16f), accent);
        UiFactory.Label(button, "Price", price, new Vector2(0f, -38f), new Vector2(ItemSize.X - 10f, 22f), 18f);
    }

    public Panel img { get; }
}
