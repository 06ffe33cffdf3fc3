using System.Collections;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// Red and blue lights that take turns: after every <see cref="timeBlink"/> seconds one shows and the other goes
/// dark. The blinking starts on the first frame with both lights dark, and again whenever the vehicle comes back on
/// the road (switching it off ends the routine).
/// </summary>
public sealed class PoliceLightControl : Behaviour
{
    public GameObject? redLight;

    public GameObject? blueLight;

    /// <summary>Template: seconds per colour.</summary>
    public float timeBlink = 0.25f;

    public float time_;

    public bool isRed;

    private bool _started;
    private Routine? _blink;

    protected override void Start()
    {
        redLight?.SetActive(false);
        blueLight?.SetActive(false);
        time_ = 0f;
        isRed = false;
        _started = true;
        StartBlink();
    }

    protected override void OnEnable()
    {
        // The first switch-on is Start's; one routine at a time keeps the pace at one colour per timeBlink.
        if (_started)
        {
            StartBlink();
        }
    }

    private void StartBlink()
    {
        if (_blink is { IsDone: false })
        {
            return;
        }

        _blink = StartCoroutine(Blink());
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            while (time_ < timeBlink)
            {
                time_ += Time.deltaTime;
                yield return null;
            }

            time_ = 0f;
            redLight?.SetActive(isRed);
            blueLight?.SetActive(!isRed);
            isRed = !isRed;
        }
    }
}
