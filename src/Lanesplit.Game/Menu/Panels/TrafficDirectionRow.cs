using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>
/// The one-way and two-way choice of the current game mode, on the mode page and on the road page alike: an open
/// direction is chosen, a locked one is unlocked with a key (no key: the notice, nothing changes). Under each button
/// its state: open, or what unlocking costs.
/// </summary>
public sealed class TrafficDirectionRow
{
    public static readonly Color LockedColor = new(1f, 0.82f, 0.2f);

    private static readonly DifficultyMode[] Directions = [DifficultyMode.OneWay, DifficultyMode.TwoWay];

    private readonly MenuManager _menu;
    private readonly Button[] _buttons = new Button[2];
    private readonly Label[] _status = new Label[2];

    public TrafficDirectionRow(MenuManager menu) => _menu = menu ?? throw new ArgumentNullException(nameof(menu));

    /// <summary>Hands the row the button and state label of a direction; the panel builds them in its own layout.</summary>
    public void Attach(DifficultyMode direction, Button button, Label status)
    {
        _buttons[(int)direction] = button ?? throw new ArgumentNullException(nameof(button));
        _status[(int)direction] = status ?? throw new ArgumentNullException(nameof(status));
    }

    public Button Button(DifficultyMode direction) => _buttons[(int)direction];

    public Label Status(DifficultyMode direction) => _status[(int)direction];

    /// <summary>A direction pressed: chosen when open (and not already the choice), otherwise unlocked with a key.</summary>
    public void OnClicked(DifficultyMode direction)
    {
        if (LockRules.IsDirectionAvailable(GameStateManager.gameMode, direction, PlayerStats.level))
        {
            if (GameStateManager.difficultyMode != direction)
            {
                GameStateManager.difficultyMode = direction;
                SaveManager.SaveSelections();
            }
        }
        else
        {
            MenuPurchases.UnlockDirection(direction, _menu.ShowNotice);
        }

        LockRules.RefreshLocks();
    }

    /// <summary>Colours and state lines for the current mode, level and owned flags.</summary>
    public void Refresh()
    {
        int level = PlayerStats.level;
        for (int i = 0; i < Directions.Length; i++)
        {
            var direction = Directions[i];
            if (_buttons[i] == null)
            {
                continue;
            }

            bool open = LockRules.IsDirectionAvailable(GameStateManager.gameMode, direction, level);
            RideSetupPanel.Tint(_buttons[i], GameStateManager.difficultyMode == direction);
            _status[i].text = open ? LanguageHelper.GetTextFromKey("Open") : LanguageHelper.GetTextFromKey("UnlockOneKey");
            _status[i].color = open ? UiFactory.TextColor : LockedColor;
        }
    }
}
