/*
 * Lets the player set a traffic density and then starts a police run with it.
 * GameStateManager.trafficDensityForRelaxMode holds the density as a whole percentage, while the
 * slider works in fractions from 0 to 1. Opening copies the stored number into the slider; after
 * that, dragging and the two step buttons reach the stored number through the slider's change
 * listener. Settings are saved here only when Play is pressed, so leaving with Back keeps the new
 * density in memory without writing it.
 */
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>
/// The police chase's traffic density: a slider from 0 to 100 % (kept in the settings), then PLAY starts the chase.
/// Left and right (or the d-pad) move the slider by 5 % while it has the focus.
/// </summary>
public sealed class TrafficDensityPanel : MenuPanel
{
    // Layout, canvas units.
    public static readonly Vector2 CardSize = new(640f, 330f);
    public static readonly Vector2 SliderPosition = new(0f, 10f);
    public static readonly Vector2 SliderSize = new(460f, 28f);
    /// <summary>
    /// A fraction of the slider's range, so one press of "-" or "+" moves the density by 5 points.
    /// </summary>
    public const float KeyStep = 0.05f;

    /// <summary>
    /// True only between the end of OnOpened and OnClosed; the change listener ignores the slider
    /// outside that span.
    /// </summary>
    private bool _opened;

    public TrafficDensityPanel(MenuManager menu)
        : base(menu, MenuPanelIds.TrafficDensity)
    {
    }

    public Slider? slider { get; private set; }

    public Label? valueTxt { get; private set; }

    protected override void BuildContent(Widget root)
    {
        var card = Card(root, "TrafficDensityCard", Vector2.Zero, CardSize);
        UiFactory.KeyLabel(card, "Title", "PoliceChaseTraffic", new Vector2(0f, 120f), new Vector2(600f, 50f), 32f);
        var s = new Slider("SldTrafficDensity") { anchoredPosition = SliderPosition, size = SliderSize };
        s.AddChild(new Panel("Back") { size = SliderSize, backgroundColor = new Color(0.2f, 0.2f, 0.25f) });
        var fill = new Sprite("Fill") { size = SliderSize, color = UiFactory.ButtonColor };
        s.AddChild(fill);
        s.fillSprite = fill;
        card.AddChild(s);
        s.onValueChanged.AddListener(OnTrafficDensitySliderValueChanged);
        slider = s;
        valueTxt = UiFactory.Label(card, "TxtTrafficDensity", string.Empty, new Vector2(0f, 60f), new Vector2(200f, 40f), 30f, UiFactory.ButtonColor);
        AddButton(card, "BtnLess", "-", new Vector2(-275f, 10f), new Vector2(48f, 48f), () => Nudge(-KeyStep), 30f, MenuButtons.SecondaryColor);
        AddButton(card, "BtnMore", "+", new Vector2(275f, 10f), new Vector2(48f, 48f), () => Nudge(KeyStep), 30f, MenuButtons.SecondaryColor);
        AddKeyButton(card, "BtnTrafficDensityPlay", "Play", new Vector2(110f, -105f), new Vector2(200f, 64f), OnTrafficDensityPlayClicked, 30f);
        AddKeyButton(card, "BtnTrafficDensityClose", "Back", new Vector2(-110f, -105f), new Vector2(200f, 64f), () => menu.ClosePanel(this), 26f, MenuButtons.SecondaryColor);
    }

    protected override void OnOpened()
    {
        MenuGlobals.isTrafficDensityActive = true;
        // Lowered before the slider is loaded, so a change raised by that assignment cannot write
        // the density back over itself.
        _opened = false;
        if (slider != null)
        {
            // The float divisor matters: 35 becomes 0.35, where whole-number division would give
            // 0.
            slider.value = GameStateManager.trafficDensityForRelaxMode / 100f;
        }

        _opened = true;
        // Called directly because the listener stayed silent during loading and the label would
        // otherwise remain blank or stale.
        ShowValue();
    }

    protected override void OnClosed()
    {
        _opened = false;
        MenuGlobals.isTrafficDensityActive = false;
    }

    /// <summary>Only while the dialog is open: the density as a whole percentage.</summary>
    public void OnTrafficDensitySliderValueChanged(float value)
    {
        if (!_opened)
        {
            return;
        }

        // The cast cuts off decimals instead of rounding: 0.509 is stored as 50.
        GameStateManager.trafficDensityForRelaxMode = (int)(value * 100f);
        ShowValue();
    }

    private void Nudge(float step)
    {
        if (slider != null)
        {
            // Clamping stops a step at the ends, so 0.98 plus 0.05 gives 1, not 1.03. Storing and
            // showing the result is left to the change listener.
            slider.value = MathUtil.Clamp01(slider.value + step);
        }
    }

    /// <summary>
    /// The density is already stored by the time Play is pressed, so closing the panel first loses
    /// nothing. The run is chosen before PrepareToStartGame begins it.
    /// </summary>
    private void OnTrafficDensityPlayClicked()
    {
        menu.ClosePanel(this);
        SaveManager.SaveSettings();
        SaveManager.SaveAllGameData();
        RunStarter.ChoosePoliceRun();
        PoliceModeReset.SetTimePoliceMode(GameClock.Now);
        menu.PrepareToStartGame();
    }

    private void ShowValue()
    {
        if (valueTxt != null)
        {
            valueTxt.text = GameStateManager.trafficDensityForRelaxMode.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
