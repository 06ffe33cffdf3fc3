using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Career;

/// <summary>
/// One world's map: a road winding left to right through the world's land, with a pin per mission along it. Pins
/// are coloured by their mission's state (locked ones greyed), completed ones carry a tick, and the pins scroll
/// sideways in a window. Finding and colouring pins is here; what a click does is the career menu's.
/// </summary>
public sealed class CareerMap
{
    // Layout, canvas units.
    public const string PinPrefix = "MissionPin_";
    public const float PinStep = 124f;
    public const float Margin = 110f;
    public const float Wave = 78f;
    public const float WavePerPin = 0.95f;
    public static readonly Vector2 PinSize = new(66f, 66f);
    public const float RoadWidth = 34f;
    public const float LaneMarkWidth = 4f;
    public const float ScrollSpring = 6f;

    public static readonly Color LandColor = new(0.16f, 0.26f, 0.2f, 1f);
    public static readonly Color SecondLandColor = new(0.17f, 0.22f, 0.3f, 1f);
    public static readonly Color RoadColor = new(0.22f, 0.23f, 0.26f, 1f);
    public static readonly Color RoadDoneColor = new(0.3f, 0.31f, 0.34f, 1f);
    public static readonly Color LaneMarkColor = new(0.95f, 0.82f, 0.35f, 0.9f);
    public static readonly Color CompletedColor = new(0.2f, 0.62f, 0.9f, 1f);
    public static readonly Color EasyColor = new(0.22f, 0.7f, 0.3f, 1f);
    public static readonly Color NormalColor = new(0.95f, 0.55f, 0.1f, 1f);
    public static readonly Color HardColor = new(0.85f, 0.2f, 0.18f, 1f);
    public static readonly Color LockedPinColor = new(0.3f, 0.31f, 0.34f, 1f);
    public static readonly Color LockedTextColor = new(0.55f, 0.56f, 0.6f, 1f);
    public static readonly Color StarColor = new(1f, 0.85f, 0.2f, 1f);

    private readonly List<Button> _pins = [];
    private readonly List<Widget> _ticks = [];
    private readonly List<Widget> _roads = [];
    private float _scrollTarget = -1f;

    /// <param name="numberOffset">Added to a pin's caption, so the second world's pins read on from the first world's.</param>
    public CareerMap(Widget parent, string name, Vector2 position, Vector2 size, int missionCount, bool secondWorld, int numberOffset, Func<Widget, string, string, Vector2, Vector2, Button> pinFactory)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(pinFactory);
        view = parent.AddChild(new ScrollView(name) { anchoredPosition = position, size = size, horizontal = true, vertical = false });
        float width = MathF.Max(size.X, (2f * Margin) + (Math.Max(0, missionCount - 1) * PinStep));
        view.content.size = new Vector2(width, size.Y);
        var land = view.content.AddChild(new Panel(name + "Land") { size = view.content.size, backgroundColor = secondWorld ? SecondLandColor : LandColor });
        AddScenery(land, width, size.Y, secondWorld);
        this.secondWorld = secondWorld;

        for (int i = 0; i + 1 < missionCount; i++)
        {
            _roads.Add(AddRoad(land, PinPosition(i, width, secondWorld), PinPosition(i + 1, width, secondWorld)));
        }

        for (int i = 0; i < missionCount; i++)
        {
            string caption = (i + 1 + numberOffset).ToString(CultureInfo.InvariantCulture);
            var pin = pinFactory(land, PinPrefix + (i + 1).ToString(CultureInfo.InvariantCulture), caption, PinPosition(i, width, secondWorld), PinSize);
            _pins.Add(pin);
            var tick = UiFactory.Panel(pin, "Tick", new Vector2(24f, 24f), new Vector2(22f, 22f), StarColor);
            tick.visible = false;
            _ticks.Add(tick);
        }
    }

    public ScrollView view { get; }

    /// <summary>The second world's road winds more tightly through its mountains.</summary>
    public bool secondWorld { get; }

    public IReadOnlyList<Button> pins => _pins;

    /// <summary>The mission index a pin stands for, read off its name (the number after the prefix, 1-based); -1 for another widget.</summary>
    public static int MissionIndexOf(Widget pin)
    {
        ArgumentNullException.ThrowIfNull(pin);
        string name = pin.name;
        if (name.Length <= PinPrefix.Length || !name.StartsWith(PinPrefix, StringComparison.Ordinal))
        {
            return -1;
        }

        return int.TryParse(name.AsSpan(PinPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number - 1 : -1;
    }

    /// <summary>Where pin <paramref name="index"/> stands on the land: evenly along, up and down with the road.</summary>
    public static Vector2 PinPosition(int index, float landWidth, bool secondWorld)
    {
        float x = (-landWidth * 0.5f) + Margin + (index * PinStep);
        if (!secondWorld)
        {
            return new Vector2(x, Wave * MathF.Sin(index * WavePerPin));
        }

        // Switchbacks: the road climbs and drops in steps, with a slower swing on top.
        float zig = (index % 4) switch { 0 => -1f, 1 => 0.2f, 2 => 1f, _ => 0.1f };
        return new Vector2(x, (Wave * 0.75f * zig) + (22f * MathF.Sin(index * 0.35f)));
    }

    public static Color StateColor(MissionState state)
    {
        if (state.IsCompleted())
        {
            return CompletedColor;
        }

        if (state.IsLocked())
        {
            return LockedPinColor;
        }

        return state.IsEasy() ? EasyColor : state.IsNormal() ? NormalColor : HardColor;
    }

    /// <summary>The highlight behind the selected pin: by grade; white for anything else.</summary>
    public static Color HighlightColor(MissionState state)
    {
        if (state.IsCompleted())
        {
            return CompletedColor;
        }

        if (state.IsEasy())
        {
            return EasyColor;
        }

        return state.IsNormal() ? NormalColor : state.IsHard() ? HardColor : Color.white;
    }

    /// <summary>Colours every pin and the road behind the finished ones from the missions' states.</summary>
    public void Refresh(IReadOnlyList<Mission> missions)
    {
        ArgumentNullException.ThrowIfNull(missions);
        for (int i = 0; i < _pins.Count && i < missions.Count; i++)
        {
            var state = missions[i].missionState;
            var face = _pins[i].targetGraphic as Panel;
            if (face != null)
            {
                face.backgroundColor = StateColor(state);
            }

            var caption = MenuButtons.Caption(_pins[i]);
            if (caption != null)
            {
                caption.color = state.IsLocked() ? LockedTextColor : UiFactory.TextColor;
            }

            _ticks[i].visible = state == MissionState.CompletedWithStar;
            if (i < _roads.Count)
            {
                _roads[i].color = missions[i].IsCompleted() ? Color.white : new Color(0.8f, 0.8f, 0.8f, 1f);
            }
        }
    }

    /// <summary>Asks the window to glide so the pin stands in its middle, within the land's edges.</summary>
    public void ScrollTo(int index, bool now)
    {
        if (index < 0 || index >= _pins.Count)
        {
            return;
        }

        float x = PinPosition(index, view.content.size.X, secondWorld).X + (view.content.size.X * 0.5f) - (view.size.X * 0.5f);
        _scrollTarget = Math.Clamp(x, 0f, view.maxScroll.X);
        if (now)
        {
            view.scrollOffset = new Vector2(_scrollTarget, 0f);
        }
    }

    /// <summary>Springs the scroll towards its target; a drag by the player drops the target.</summary>
    public void Tick(float realDeltaTime)
    {
        if (_scrollTarget < 0f)
        {
            return;
        }

        float x = view.scrollOffset.X;
        float f = Math.Clamp(ScrollSpring * realDeltaTime, 0f, 1f);
        x += (_scrollTarget - x) * f;
        if (MathF.Abs(_scrollTarget - x) < 0.5f)
        {
            x = _scrollTarget;
            _scrollTarget = -1f;
        }

        view.scrollOffset = new Vector2(x, 0f);
    }

    private static Widget AddRoad(Widget land, Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length() + RoadWidth;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var road = land.AddChild(new Panel("Road") { anchoredPosition = (from + to) * 0.5f, size = new Vector2(length, RoadWidth), rotation = angle, backgroundColor = RoadColor });
        road.AddChild(new Panel("Edge") { size = new Vector2(length, RoadWidth - 6f), backgroundColor = RoadDoneColor });
        for (int k = -1; k <= 1; k++)
        {
            road.AddChild(new Panel("LaneMark") { anchoredPosition = new Vector2(k * length * 0.3f, 0f), size = new Vector2(length * 0.16f, LaneMarkWidth), backgroundColor = LaneMarkColor });
        }

        return road;
    }

    /// <summary>A few fields, ponds and towns on the land, placed the same way every time.</summary>
    private static void AddScenery(Widget land, float width, float height, bool secondWorld)
    {
        var field = secondWorld ? new Color(0.88f, 0.92f, 0.97f, 0.75f) : new Color(0.24f, 0.36f, 0.22f, 1f);
        var water = new Color(0.16f, 0.34f, 0.5f, 1f);
        var town = secondWorld ? new Color(0.82f, 0.86f, 0.92f, 0.55f) : new Color(0.55f, 0.42f, 0.3f, 0.7f);
        int count = (int)(width / 150f);
        for (int i = 0; i < count; i++)
        {
            float x = (-width * 0.5f) + 60f + (i * 150f);
            float y = (i % 2 == 0 ? 1f : -1f) * ((height * 0.5f) - 40f - ((i * 37) % 30));
            var kind = i % 3;
            var color = kind == 0 ? field : kind == 1 ? water : town;
            var size = kind == 0 ? new Vector2(120f, 46f) : kind == 1 ? new Vector2(70f, 34f) : new Vector2(26f, 26f);
            if (secondWorld && kind == 0)
            {
                // Snow-capped peaks: a dark rock diamond with a white top.
                var rock = land.AddChild(new Panel("Scenery") { anchoredPosition = new Vector2(x, y), size = new Vector2(70f, 70f), backgroundColor = new Color(0.3f, 0.33f, 0.4f, 1f), rotation = 45f });
                rock.AddChild(new Panel("Snow") { anchoredPosition = new Vector2(16f, 16f), size = new Vector2(34f, 34f), backgroundColor = color });
                continue;
            }

            land.AddChild(new Panel("Scenery") { anchoredPosition = new Vector2(x, y), size = size, backgroundColor = color, rotation = ((i * 23) % 40) - 20 });
            if (kind == 2)
            {
                land.AddChild(new Panel("Scenery") { anchoredPosition = new Vector2(x + 30f, y + 8f), size = new Vector2(20f, 34f), backgroundColor = color });
            }
        }
    }
}
