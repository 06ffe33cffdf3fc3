using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Bike;

/// <summary>
/// A digital cockpit read-out: a whole number in a colour. The number stays a number so that the view formats it
/// only when it changes; <see cref="version"/> tells it when.
/// </summary>
public sealed class MotorDigitalReadout : Component
{
    private int _value;
    private Color _color = Color.black;

    public int value
    {
        get => _value;
        set
        {
            if (_value != value)
            {
                _value = value;
                version++;
            }
        }
    }

    public Color color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                version++;
            }
        }
    }

    public int version { get; private set; }
}
