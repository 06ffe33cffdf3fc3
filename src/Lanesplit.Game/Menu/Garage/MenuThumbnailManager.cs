using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The strip of bike pictures along the bottom of the garage, in catalogue order: the glow marks the bike shown,
/// the green mark the bike ridden, the lock the bikes not owned. It scrolls to keep the shown bike in view.
/// </summary>
public sealed class MenuThumbnailManager
{
    public const float Spacing = 242f;
    public const string IconFolder = "_UI/BikeIcon/";
    private const float ScrollSeconds = 0.25f;

    private float _scrollFrom, _scrollTo, _scrollTime = ScrollSeconds;

    public MenuThumbnailManager(Widget root, MotorManager catalogue, Action<int> onClick)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var clip = UiFactory.Panel(root, "ThumbStrip", new Vector2(0f, -290f), new Vector2(1280f, 124f), new Engine.Core.Color(0f, 0f, 0f, 0.4f));
        clip.clipChildren = true;
        scroll = clip;
        conten = UiFactory.Panel(clip, "ThumbContent", new Vector2(-625f, 0f), new Vector2(catalogue.Count * Spacing, 120f));
        conten.pivot = new Vector2(0f, 0.5f);
        for (int i = 0; i < catalogue.Count; i++)
        {
            var m = catalogue.motorProperties[i];
            var t = new MenuThumbnail(conten, i, m.nickName, IconFolder + m.thumbnailName, m.colorDefault, onClick);
            t.imgLock.visible = !m.isOwned;
            thumbnails.Add(t);
        }
    }

    public Panel scroll { get; }

    public Panel conten { get; }

    public List<MenuThumbnail> thumbnails { get; } = [];

    public int selectedThumbnailIndex { get; private set; } = -1;

    /// <summary>The content's x when the strip has settled.</summary>
    public float targetX => _scrollTo;

    public void InitializeScrollView(int selected, bool selectedOwned)
    {
        conten.size = new Vector2(thumbnails.Count * Spacing, conten.size.Y);
        foreach (var t in thumbnails)
        {
            t.button.localScale = Vector2.One;
        }

        ScrollThumbnailsToSelectedMotor(selected, selectedOwned, immediately: true);
    }

    public void ScrollThumbnailsToSelectedMotor(int position, bool owned, bool immediately = false)
    {
        if (position != selectedThumbnailIndex)
        {
            for (int i = 0; i < thumbnails.Count; i++)
            {
                thumbnails[i].imgGlow.visible = i == position;
            }

            selectedThumbnailIndex = position;
        }

        if (owned)
        {
            for (int i = 0; i < thumbnails.Count; i++)
            {
                thumbnails[i].imgOwned.visible = i == position;
            }
        }

        // Near either end the strip stays put; in between the bike moves to the fourth place.
        if (2 < position && position + 3 < thumbnails.Count)
        {
            _scrollFrom = conten.anchoredPosition.X;
            _scrollTo = -640f + (15f - ((position * Spacing) - 726f));
            _scrollTime = immediately ? ScrollSeconds : 0f;
            if (immediately)
            {
                conten.anchoredPosition = new Vector2(_scrollTo, 0f);
            }
        }
        else if (immediately)
        {
            _scrollTo = position <= 2 ? -625f : -640f + (15f - (((thumbnails.Count - 4) * Spacing) - 726f));
            conten.anchoredPosition = new Vector2(_scrollTo, 0f);
        }
    }

    public void UnlockThumbnail(int index)
    {
        if (index >= 0 && index < thumbnails.Count)
        {
            thumbnails[index].imgLock.visible = false;
        }
    }

    public void Tick(float realDelta)
    {
        if (_scrollTime >= ScrollSeconds)
        {
            return;
        }

        _scrollTime = MathF.Min(ScrollSeconds, _scrollTime + realDelta);
        float t = _scrollTime / ScrollSeconds;
        t = t * t * (3f - (2f * t));
        conten.anchoredPosition = new Vector2(_scrollFrom + ((_scrollTo - _scrollFrom) * t), 0f);
    }
}
