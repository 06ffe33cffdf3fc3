using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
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

    private static readonly Dictionary<string, Texture> Pictures = new(StringComparer.Ordinal);
    private readonly List<(int index, SnapshotRequest request)> _pending = [];
    private readonly Runtime _runtime;
    private float _scrollFrom, _scrollTo, _scrollTime = ScrollSeconds;

    public MenuThumbnailManager(Widget root, MotorManager catalogue, Action<int> onClick)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        _runtime = catalogue.runtime;
        var clip = UiFactory.Panel(root, "ThumbStrip", new Vector2(0f, -290f), new Vector2(1280f, 124f), new Engine.Core.Color(0f, 0f, 0f, 0.4f));
        clip.clipChildren = true;
        scroll = clip;
        // A zero-wide content keeps its centre on its left edge, where the items are laid out from.
        content = UiFactory.Panel(clip, "ThumbContent", new Vector2(-625f, 0f), new Vector2(0f, 120f));
        content.pivot = new Vector2(0f, 0.5f);
        for (int i = 0; i < catalogue.Count; i++)
        {
            var m = catalogue.motorProperties[i];
            var t = new MenuThumbnail(content, i, m.nickName, IconFolder + m.thumbnailName, m.colorDefault, onClick);
            t.imgLock.visible = !m.isOwned;
            thumbnails.Add(t);
            ShowPicture(t, m.thumbnailName);
        }
    }

    public Panel scroll { get; }

    public Panel content { get; }

    public List<MenuThumbnail> thumbnails { get; } = [];

    public int selectedThumbnailIndex { get; private set; } = -1;

    /// <summary>The content's x when the strip has settled.</summary>
    public float targetX => _scrollTo;

    public void InitializeScrollView(int selected, bool selectedOwned)
    {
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

        SlideTo(position, immediately);
    }

    /// <summary>
    /// Slides the strip to bring the bike at <paramref name="position"/> into view without choosing it (keyboard focus).
    /// </summary>
    public void SlideTo(int position, bool immediately = false)
    {
        // The bike sits fourth from the left; near either end the strip stops at that end, so the bike shown is
        // always in view (from the other end a fixed strip would leave it off screen).
        const float Start = -625f;
        float end = MathF.Min(Start, 625f - (thumbnails.Count * Spacing) + (Spacing - MenuThumbnail.Size.X));
        _scrollFrom = content.anchoredPosition.X;
        _scrollTo = Math.Clamp(-640f + (15f - ((position * Spacing) - 726f)), end, Start);
        _scrollTime = immediately ? ScrollSeconds : 0f;
        if (immediately)
        {
            content.anchoredPosition = new Vector2(_scrollTo, 0f);
        }
    }

    /// <summary>
    /// Asks the host for a picture of a bike's freshly built stand, once per process for each bike: the picture is
    /// kept under "_UI/BikeIcon/" + its name. Until it comes (and where nothing draws) the tile shows the bike's colour.
    /// </summary>
    public void RequestPicture(int index, GameObject stand)
    {
        ArgumentNullException.ThrowIfNull(stand);
        var t = thumbnails[index];
        string name = IconFolder + CatalogueName(index);
        if (Pictures.ContainsKey(name))
        {
            return;
        }

        var request = _runtime.Render.RequestSnapshot(new SnapshotRequest
        {
            name = name,
            subject = stand.transform,
            eye = new System.Numerics.Vector3(-2.9f, 1.25f, 2.4f),
            target = new System.Numerics.Vector3(0f, 0.55f, 0f),
            fieldOfView = 28f,
            width = 256,
            height = 128,
            background = new Engine.Core.Color(0.12f, 0.13f, 0.16f, 1f),
        });
        _pending.Add((index, request));
    }

    /// <summary>The pictures that have come in, as their bikes' images.</summary>
    public int PicturesShown { get; private set; }

    private string CatalogueName(int index) => thumbnails[index].thumbnailName;

    private void ShowPicture(MenuThumbnail t, string thumbnailName)
    {
        t.thumbnailName = thumbnailName;
        if (Pictures.TryGetValue(IconFolder + thumbnailName, out var picture))
        {
            if (!_runtime.Resources.Contains(picture.name))
            {
                _runtime.Resources.Register(picture.name, picture);
            }

            t.imgBike.color = Engine.Core.Color.white;
            PicturesShown++;
        }
        else
        {
            t.imgBike.color = t.fallbackColor;
        }
    }

    private void CollectPictures()
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var (index, request) = _pending[i];
            if (!request.done || request.result == null)
            {
                continue;
            }

            _pending.RemoveAt(i);
            Pictures[request.name] = request.result;
            ShowPicture(thumbnails[index], thumbnails[index].thumbnailName);
        }
    }

    /// <summary>The catalogue position of the tile whose button this is, or -1.</summary>
    public int IndexOf(Button button)
    {
        for (int i = 0; i < thumbnails.Count; i++)
        {
            if (thumbnails[i].button == button)
            {
                return i;
            }
        }

        return -1;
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
        if (_pending.Count > 0)
        {
            CollectPictures();
        }

        if (_scrollTime < ScrollSeconds)
        {
            _scrollTime = MathF.Min(ScrollSeconds, _scrollTime + realDelta);
            float t = _scrollTime / ScrollSeconds;
            t = t * t * (3f - (2f * t));
            content.anchoredPosition = new Vector2(_scrollFrom + ((_scrollTo - _scrollFrom) * t), 0f);
        }

        HideOutOfView();
    }

    /// <summary>Tiles scrolled out of the strip are not drawn at all (the strip shows about five of them).</summary>
    private void HideOutOfView()
    {
        float left = -scroll.size.X * 0.5f, right = scroll.size.X * 0.5f;
        float x0 = content.anchoredPosition.X;
        for (int i = 0; i < thumbnails.Count; i++)
        {
            var b = thumbnails[i].button;
            float x = x0 + b.anchoredPosition.X;
            b.visible = x + (MenuThumbnail.Size.X * 0.5f) > left && x - (MenuThumbnail.Size.X * 0.5f) < right;
        }
    }
}
