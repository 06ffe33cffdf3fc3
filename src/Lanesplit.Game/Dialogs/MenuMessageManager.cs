using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Dialogs;

/// <summary>
/// The modal message box of a scene, in the menu and in a run. In a run it pauses the game while it is open and
/// leaves the game as it found it when it closes. Build one with <see cref="Create"/>, or wire the fields by hand.
/// </summary>
public sealed partial class MenuMessageManager : Behaviour
{
    public bool isMenu;
    public MenuItemMover? panelMessageBoxMover;
    public Label? lblMessage;

    /// <summary>The clear full-screen layer under the box that keeps clicks off the screens behind it.</summary>
    public Widget? clickBlocker;
    public Label? lblMessageOK;
    public Label? lblPassiveMessage;
    public Button? btnMessageOK;
    public Button? btnMessageClose;
    public MessageBoxType messageBoxType;
    public bool canBeClosed = true;
    public Color greenColor = new(0.318f, 0.514f, 0.055f, 1f);
    public Color orangeColor = new(1f, 0.53f, 0.125f, 1f);
    public bool oldIsGamePaused;

    /// <summary>The garage's paint confirmation and cancel, run by an <see cref="MessageBoxType.ApplyPaint"/> box.</summary>
    public Action? onApplyPaintConfirmed;
    public Action? onApplyPaintCancelled;

    private bool _initialized;
    private IHudModalBackground? _hudBackground;

    /// <summary>The run HUD's dimming layer; found in the scene when not set.</summary>
    public IHudModalBackground? hudModalBackground
    {
        get => _hudBackground ??= Runtime.FindObjectOfType<IHudModalBackground>();
        set => _hudBackground = value;
    }

    /// <summary>The box's first-frame set-up: out of sight, no passive text, buttons bound. Runs by itself.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        panelMessageBoxMover?.SnapTo(false);
        if (lblPassiveMessage != null)
        {
            lblPassiveMessage.text = string.Empty;
        }

        btnMessageOK?.onClick.AddListener(OnOKButtonClicked);
        btnMessageClose?.onClick.AddListener(OnCloseButtonClicked);
    }

    /// <summary>Opens the box. <paramref name="image"/> is accepted for callers and not shown.</summary>
    public void Show(MessageBoxType type, string message, string buttonLabel, bool hasOkButton, bool hasCloseButton, MessageBoxImage image = MessageBoxImage.None, string passiveMessage = "")
    {
        Initialize();
        if (!isMenu)
        {
            // A box replacing an open one keeps the first one's memory, or closing would leave the game paused.
            if (!IsActive())
            {
                oldIsGamePaused = Utility.IsGamePaused();
            }

            GamePause.PauseGame(true);
        }

        canBeClosed = hasOkButton || hasCloseButton;
        messageBoxType = type;
        SetText(lblMessage, message);
        SetText(lblMessageOK, buttonLabel);
        SetText(lblPassiveMessage, passiveMessage);
        btnMessageOK?.SetActive(hasOkButton);
        btnMessageClose?.SetActive(hasCloseButton);
        ShowMessageBox();
    }

    public void ShowMessageBox()
    {
        Initialize();
        SetModalBackground(true);
        if (panelMessageBoxMover != null)
        {
            panelMessageBoxMover.isInside = true;
        }
    }

    public void HideMessageBox()
    {
        Initialize();
        SetModalBackground(false);
        if (panelMessageBoxMover != null)
        {
            panelMessageBoxMover.isInside = false;
        }
    }

    public void OnOKButtonClicked()
    {
        if (IsMoving())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ResumeUnlessPausedBefore();
        switch (messageBoxType)
        {
            case MessageBoxType.PopupIAPResult:
                StoreMessageFlow.HandleResult(this);
                HideMessageBox();
                break;
            case MessageBoxType.PopupIAPRequest:
                StoreMessageFlow.HandleRequest(this);
                break;
            case MessageBoxType.ApplyPaint:
                onApplyPaintConfirmed?.Invoke();
                HideMessageBox();
                break;
            default:
                HideMessageBox();
                break;
        }
    }

    public void OnCloseButtonClicked()
    {
        if (IsMoving())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ResumeUnlessPausedBefore();
        if (messageBoxType == MessageBoxType.PopupIAPResult)
        {
            StoreMessageFlow.HandleResult(this);
        }
        else if (messageBoxType == MessageBoxType.PopupIAPRequest)
        {
            StoreMessageFlow.HandleDeclined(this);
        }
        else if (messageBoxType == MessageBoxType.ApplyPaint)
        {
            onApplyPaintCancelled?.Invoke();
        }

        HideMessageBox();
    }

    /// <summary>
    /// The Escape (back) key: a box that is showing takes the key, and closes only when it can be closed.
    /// Returns whether a box was showing, so the caller does nothing else with the key.
    /// </summary>
    public bool HandleBackKey()
    {
        if (!IsActive())
        {
            return false;
        }

        if (canBeClosed)
        {
            OnCloseButtonClicked();
        }

        return true;
    }

    /// <summary>True while the box is in (or on its way in).</summary>
    public bool IsActive() => panelMessageBoxMover != null && panelMessageBoxMover.isInside;

    public bool CanBeClosed() => canBeClosed;

    /// <summary>Replaces the message and clears the passive line.</summary>
    public void SetMessage(string message)
    {
        SetText(lblMessage, message);
        ResetPassiveMessage();
    }

    public void ResetPassiveMessage() => SetText(lblPassiveMessage, string.Empty);

    public void SetOKButtonActive(bool active) => btnMessageOK?.SetActive(active);

    public void SetCloseButtonActive(bool active) => btnMessageClose?.SetActive(active);

    public void SetOKButtonText(string text) => SetText(lblMessageOK, text);

    public void SetCanBeClosed(bool value) => canBeClosed = value;

    public void SetMessageBoxType(MessageBoxType type) => messageBoxType = type;

    protected override void Start() => Initialize();

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }

    private bool IsMoving() => panelMessageBoxMover != null && panelMessageBoxMover.isMoving;

    private void ResumeUnlessPausedBefore()
    {
        if (!isMenu && !oldIsGamePaused)
        {
            GamePause.ResumeGame();
        }
    }

    private void SetModalBackground(bool active)
    {
        if (clickBlocker != null)
        {
            clickBlocker.visible = active;
        }

        if (isMenu)
        {
            MenuGlobals.isModalBackgroundLevel3Active = active;
        }
        else
        {
            hudModalBackground?.SetModalBackgroundLevel2Active(active);
        }
    }
}
