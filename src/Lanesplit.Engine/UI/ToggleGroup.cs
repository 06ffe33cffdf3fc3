namespace Lanesplit.Engine.UI;

/// <summary>Toggles of which at most one is on; unless switching off is allowed, clicking the one that is on keeps it on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _toggles = [];

    public bool allowSwitchOff { get; set; }

    public int count => _toggles.Count;

    public Toggle? activeToggle
    {
        get
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                if (_toggles[i].isOn)
                {
                    return _toggles[i];
                }
            }

            return null;
        }
    }

    internal void Add(Toggle t)
    {
        if (!_toggles.Contains(t))
        {
            _toggles.Add(t);
        }
    }

    internal void Remove(Toggle t) => _toggles.Remove(t);

    /// <summary>Turns every other toggle off once <paramref name="on"/> switched on.</summary>
    internal void NotifyOn(Toggle on)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != on)
            {
                _toggles[i].isOn = false;
            }
        }
    }
}
