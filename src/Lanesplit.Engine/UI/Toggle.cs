/*
 * Clicks and assignments from code both end in Set, which ignores an unchanged value, stores the
 * new one, has the group switch its other members off, and only then raises the event. The
 * checkmark catches up at the next layout pass.
 */
namespace Lanesplit.Engine.UI;

/// <summary>A click flips it on or off; in a group, turning one on turns the others off. A checkmark child shows the state.</summary>
public class Toggle : Widget
{
    private bool _isOn;
    private ToggleGroup? _group;

    public Toggle(string name = "Toggle")
        : base(name)
    {
        raycastTarget = true;
    }

    public UiEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Remove(this);
            _group = value;
            if (_group != null)
            {
                _group.Add(this);
                // A toggle that joins while on wins: members that were on go off.
                if (_isOn)
                {
                    _group.NotifyOn(this);
                }
            }
        }
    }

    /// <summary>Shown while on, hidden while off.</summary>
    public Widget? checkmark { get; set; }

    protected internal override bool handlesPointer => true;

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void OnPointerClick(in PointerEvent e)
    {
        // Only clicks are refused here; code can still set isOn to false and leave the group with
        // none on.
        if (_isOn && _group != null && !_group.allowSwitchOff)
        {
            return;
        }

        isOn = !_isOn;
    }

    protected internal override void OnLayout()
    {
        if (checkmark != null)
        {
            checkmark.visible = _isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        if (value)
        {
            // The others go off through isOn, so they raise their events first, and do so even
            // when notify is false here.
            _group?.NotifyOn(this);
        }

        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }
}
