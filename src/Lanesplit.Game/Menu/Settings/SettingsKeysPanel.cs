/*
 * Lists the ride's bindings and lets the player replace them. A click on a cell calls
 * BeginCapture, after which Tick polls the input through ReadCapture until a key or button arrives
 * or Escape cancels. EndCapture then clears the waiting state, and TryBindKey or TryBindButton
 * asks RideBindings to accept the new binding, with Conclude turning the answer into a message.
 * Bindings take effect in RideBindings at once but are written to the save only in Close.
 */
using System.Numerics;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Settings;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// The ride's keys and gamepad buttons, one row per action. Pressing a key or button cell waits for the new one
/// (Escape keeps the old); a key or button that another action holds is refused and the line under the rows says
/// which. Closing saves the bindings.
/// </summary>
public sealed class SettingsKeysPanel : SettingsPanelBase
{
    // Layout, canvas units.
    public static readonly Vector2 Size = new(860f, 690f);
    public const float FirstRowY = 230f;
    public const float KeysRowStep = 44f;
    public const float ActionX = -200f;
    public const float KeyX = 110f;
    public const float ButtonX = 320f;
    public static readonly Vector2 CellSize = new(190f, 38f);
    public static readonly Vector2 ActionLabelSize = new(360f, 36f);
    public const float ColumnsY = 270f;
    public const float ButtonsY = -300f;

    /// <summary>
    /// Fetched once, because the scan in ReadCapture runs on each tick of a key capture and
    /// Enum.GetValues builds a new array per call.
    /// </summary>
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();

    /// <summary>
    /// Indexed by the number of the RideAction; the entries are null until BuildContent fills them.
    /// </summary>
    private readonly SettingRow[] _actionRows = new SettingRow[RideBindings.ActionCount];
    /// <summary>
    /// The number of the action being rebound, or -1 when nothing is awaited.
    /// </summary>
    private int _capturing = -1;
    /// <summary>
    /// Tells which of the row's two cells is waiting; it has meaning only while _capturing is 0 or
    /// more.
    /// </summary>
    private bool _capturingButton;

    // The frame a capture ends keeps the keys from the menu too: the Escape or Enter that ended it must not act again.
    private bool _endedThisFrame;

    public SettingsKeysPanel(MenuManager menu)
        : base(menu, MenuPanelIds.SettingsKeys)
    {
    }

    public override Vector2 cardSize => Size;

    protected override float hintY => -240f;

    public override bool capturesInput => _capturing >= 0 || _endedThisFrame;

    /// <summary>The action whose key or button is awaited, if any.</summary>
    public RideAction? capturing => _capturing >= 0 ? (RideAction)_capturing : null;

    /// <summary>The row of an action: its key cell is <see cref="SettingRow.main"/>, its button cell <see cref="SettingRow.more"/>.</summary>
    public SettingRow ActionRow(RideAction action) => _actionRows[(int)action];

    protected override void BuildContent(Widget root)
    {
        var card = BuildCard(root, SettingsTexts.KeysTitle);
        Caption(UiFactory.Label(card, "KeyColumn", string.Empty, new Vector2(KeyX, ColumnsY - 40f), CellSize, 18f), SettingsTexts.KeyColumn);
        Caption(UiFactory.Label(card, "ButtonColumn", string.Empty, new Vector2(ButtonX, ColumnsY - 40f), CellSize, 18f), SettingsTexts.ButtonColumn);
        // Casting the counter to RideAction relies on the actions being numbered from 0 without
        // gaps up to ActionCount - 1.
        for (int i = 0; i < RideBindings.ActionCount; i++)
        {
            var action = (RideAction)i;
            // The first row lies at 230 - 30 = 200 and the next at 200 - 44 = 156, leaving the
            // space above for the column headings.
            float y = FirstRowY - 30f - (i * KeysRowStep);
            // The enum member's name is part of both the widget name and the text key, so renaming
            // an action also needs its text entry renamed.
            var label = Caption(UiFactory.Label(card, "Action" + action, string.Empty, new Vector2(ActionX, y), ActionLabelSize, 20f, alignment: TextAlignment.Left), "SettingsAction" + action);
            var row = AddRow(new SettingRow("Action" + action, label));
            // The callbacks need their own copy: a for loop has one i for all its rounds, so a
            // captured i would read ActionCount by the time a cell is clicked.
            int index = i;
            // The caption starts empty because Refresh writes the binding's name into it.
            row.main = AddRawButton(card, "Key" + action, string.Empty, new Vector2(KeyX, y), CellSize, Guard(row, () => BeginCapture(index, button: false)), 20f, MenuButtons.SecondaryColor);
            row.more = AddRawButton(card, "Button" + action, string.Empty, new Vector2(ButtonX, y), CellSize, Guard(row, () => BeginCapture(index, button: true)), 20f, MenuButtons.SecondaryColor);
            _actionRows[i] = row;
        }

        AddActionRow(card, "BtnResetKeys", SettingsTexts.ResetKeys, new Vector2(-130f, ButtonsY), ResetKeys, new Vector2(240f, 52f));
        AddKeyButton(card, "BtnKeysClose", SettingsTexts.Close, new Vector2(130f, ButtonsY), new Vector2(220f, 52f), Close);
    }

    public override void HandleBack() => Close();

    /// <summary>
    /// The flag is cleared before the capture is read, since ReadCapture may set it again. Set that
    /// way, it lasts until the next Tick, so capturesInput stays true for the rest of the frame in
    /// which the capture ended.
    /// </summary>
    public override void Tick(float realDeltaTime)
    {
        _endedThisFrame = false;
        if (_capturing >= 0)
        {
            ReadCapture(menu.runtime.Input);
        }

        base.Tick(realDeltaTime);
    }

    public override void Refresh()
    {
        for (int i = 0; i < _actionRows.Length; i++)
        {
            var row = _actionRows[i];
            // Refresh may come before BuildContent has filled the array.
            if (row == null)
            {
                continue;
            }

            var action = (RideAction)i;
            bool waiting = i == _capturing;
            // The prompt replaces the name in one cell at most: the row must be the awaited one
            // and the flag must match the cell. The other cell of that row keeps showing its
            // binding.
            SetCell(row.main, waiting && !_capturingButton ? SettingsTexts.Get(SettingsTexts.PressKey) : BindingNames.Of(RideBindings.Key(action)));
            SetCell(row.more, waiting && _capturingButton ? SettingsTexts.Get(SettingsTexts.PressButton) : BindingNames.OfButton(RideBindings.buttons[i]));
        }
    }

    /// <summary>Binds a key to an action as the panel does after a key press; false, with the reason on the hint line, when refused.</summary>
    public bool TryBindKey(RideAction action, KeyCode key)
    {
        // RideBindings decides and reports who holds the key; the holder is used only when the
        // refusal is Taken.
        var refusal = RideBindings.TryBindKey(action, key, out var holder);
        return Conclude(refusal, BindingNames.Of(key), holder);
    }

    /// <summary>Binds a gamepad button (its index in <see cref="GamepadNames.Buttons"/>) on the same terms.</summary>
    public bool TryBindButton(RideAction action, int button)
    {
        var refusal = RideBindings.TryBindButton(action, button, out var holder);
        return Conclude(refusal, BindingNames.OfButton(button), holder);
    }

    /// <summary>
    /// Clicking another cell while one is waiting simply moves the capture there, as both fields
    /// are overwritten and Refresh restores the first cell's name.
    /// </summary>
    private void BeginCapture(int action, bool button)
    {
        _capturing = action;
        _capturingButton = button;
        ShowMessage(SettingsTexts.Get(SettingsTexts.CaptureHint));
        Refresh();
    }

    private void ReadCapture(InputState input)
    {
        // Tested before anything else and for both kinds of capture, so Escape cancels a wait for
        // a gamepad button too and cannot reach the key scan below.
        if (input.GetKeyDown(KeyCode.Escape))
        {
            EndCapture();
            ClearMessage();
            return;
        }

        var action = (RideAction)_capturing;
        if (_capturingButton)
        {
            // The position in GamepadNames.Buttons is what gets bound, so reordering that table
            // changes what a stored index means. If two buttons go down in the same frame, the
            // earlier one in the table wins.
            for (int b = 0; b < GamepadNames.Buttons.Length; b++)
            {
                if (input.GetButtonDown(GamepadNames.Buttons[b]))
                {
                    // The capture ends before binding, so the refreshes that follow show names and
                    // not the prompt. EndCapture leaves the hint line alone, so a refusal message
                    // written by the binding stays up.
                    EndCapture();
                    TryBindButton(action, b);
                    Refresh();
                    return;
                }
            }

            return;
        }

        for (int k = 0; k < AllKeys.Length; k++)
        {
            var key = AllKeys[k];
            // None and Count are enum members but not keys, so they are never asked for.
            // Enum.GetValues sorts by value, so of two keys pressed in one frame the lower value
            // is bound.
            if (key is not KeyCode.None and not KeyCode.Count && input.GetKeyDown(key))
            {
                EndCapture();
                TryBindKey(action, key);
                Refresh();
                return;
            }
        }
    }

    private void EndCapture()
    {
        _capturing = -1;
        _endedThisFrame = true;
        Refresh();
    }

    /// <summary>
    /// Any answer other than Taken or Reserved counts as accepted. Refusals leave the old binding
    /// shown and write the reason, while acceptance clears the line and redraws the names.
    /// </summary>
    private bool Conclude(BindRefusal refusal, string name, RideAction holder)
    {
        switch (refusal)
        {
            case BindRefusal.Taken:
                ShowMessage(SettingsTexts.Fill(SettingsTexts.KeyTaken, name, SettingsTexts.Of(holder)));
                return false;
            case BindRefusal.Reserved:
                ShowMessage(SettingsTexts.Fill(SettingsTexts.KeyReserved, name));
                return false;
            default:
                ClearMessage();
                Refresh();
                return true;
        }
    }

    /// <summary>
    /// Resets keys and buttons in memory; like a single rebinding, it reaches the save through
    /// Close.
    /// </summary>
    private void ResetKeys()
    {
        RideBindings.ResetToDefaults();
        ClearMessage();
        Refresh();
    }

    private void Close()
    {
        // While the menu's buttons are not ready the request is dropped: nothing is saved and the
        // panel stays open. Back also comes through here, so it is held to the same test.
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        // Drops a capture that is still waiting, or the panel would go on listening for it when
        // shown again.
        _capturing = -1;
        Audio.AudioManager.PlayButtonClick();
        SaveManager.SaveRideBindings();
        SaveManager.SaveAllGameData();
        menu.ClosePanel(this);
    }

    private static void SetCell(Button? cell, string text)
    {
        // The text is assigned only when it differs, so a Refresh that changes nothing does not
        // touch the caption.
        if (cell != null && MenuButtons.Caption(cell) is { } caption && caption.text != text)
        {
            caption.text = text;
        }
    }
}
