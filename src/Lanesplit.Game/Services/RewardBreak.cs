using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Services;

/// <summary>
/// The desktop's rewarded video: a "reward break" card over everything with a 5-second count-down on real time,
/// after which the reward is granted. One card at a time; a request while one shows is refused.
/// </summary>
public sealed class RewardBreak : Behaviour
{
    public const float BreakSeconds = 5f;
    public static string Title => LanguageHelper.GetTextFromKey("RewardBreak");
    public const int CardSortOrder = 1000;

    private static RewardBreak? _active;

    private Action? _onGranted;
    private float _timeLeft;
    private int _shownSeconds = -1;
    private Label? _countdown;

    public string placement { get; private set; } = string.Empty;

    public float timeLeft => _timeLeft;

    /// <summary>True while a card is on screen.</summary>
    public static bool IsShowing => _active is { IsDestroyed: false };

    public static RewardBreak? Active => IsShowing ? _active : null;

    /// <summary>
    /// Shows the card for <paramref name="placementName"/>; <paramref name="onGranted"/> runs when the count-down
    /// ends. False when no card can show now (another is on screen, or there is no runtime).
    /// </summary>
    public static bool Show(Runtime? runtime, string placementName, Action onGranted)
    {
        ArgumentNullException.ThrowIfNull(onGranted);
        if (runtime == null || IsShowing)
        {
            return false;
        }

        var canvas = UiFactory.CreateCanvas(runtime, "RewardBreak", CardSortOrder);
        var card = canvas.gameObject.AddComponent<RewardBreak>();
        card.placement = placementName;
        card._onGranted = onGranted;
        card._timeLeft = BreakSeconds;
        card.Build(canvas.root);
        _active = card;
        Analytics.Event("reward_break", ("placement", placementName));
        return true;
    }

    protected override void Update()
    {
        if (_onGranted == null)
        {
            return;
        }

        _timeLeft -= Time.unscaledDeltaTime;
        ShowSeconds();
        if (_timeLeft > 0f)
        {
            return;
        }

        var grant = _onGranted;
        _onGranted = null;
        if (_active == this)
        {
            _active = null;
        }

        runtime.Destroy(gameObject);
        grant();
    }

    protected override void OnDestroy()
    {
        if (_active == this)
        {
            _active = null;
        }
    }

    private void Build(Widget root)
    {
        // A full-screen dimmer that also keeps the pointer off the screens below.
        var dim = UiFactory.Panel(root, "RewardBreakDim", Vector2.Zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.75f));
        dim.raycastTarget = true;
        var card = UiFactory.Panel(dim, "RewardBreakCard", Vector2.Zero, new Vector2(520f, 240f), UiFactory.PanelColor);
        UiFactory.KeyLabel(card, "RewardBreakTitle", "RewardBreak", new Vector2(0f, 60f), new Vector2(480f, 50f), 40f);
        UiFactory.KeyLabel(card, "RewardBreakNote", "RewardOnItsWay", new Vector2(0f, 10f), new Vector2(480f, 36f), 24f);
        _countdown = UiFactory.Label(card, "RewardBreakCountdown", string.Empty, new Vector2(0f, -60f), new Vector2(200f, 60f), 48f);
        ShowSeconds();
    }

    private void ShowSeconds()
    {
        int seconds = Math.Max(0, (int)MathF.Ceiling(_timeLeft));
        if (seconds == _shownSeconds || _countdown == null)
        {
            return;
        }

        _shownSeconds = seconds;
        _countdown.text = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
