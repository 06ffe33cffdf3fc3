namespace Lanesplit.Game.Hud.GameOver;

public enum ContinueAnswer
{
    /// <summary>Not enough gold: the notice shows and the offer goes on.</summary>
    NotEnoughGold,

    Continue,
}

/// <summary>The count-down of the continue offer and the answer to its gold button.</summary>
public sealed class ContinueOffer
{
    public const float DefaultMaxTime = 4f;

    public ContinueOffer(float maxContinueTime = DefaultMaxTime)
    {
        maxTime = maxContinueTime;
        timer = maxContinueTime;
    }

    public float maxTime { get; }

    public bool isActive { get; private set; }

    public float timer { get; private set; }

    /// <summary>The slider's fill, 1 when just opened.</summary>
    public float fill => maxTime <= 0f ? 0f : Math.Clamp(timer / maxTime, 0f, 1f);

    public void Open()
    {
        isActive = true;
        timer = maxTime;
    }

    public void Close() => isActive = false;

    public void RestartTimer() => timer = maxTime;

    /// <summary>
    /// Runs the clock unless <paramref name="isHeld"/> (a message or a reward break is on screen). True once, when
    /// time runs out: the offer is then closed and the results should open.
    /// </summary>
    public bool Step(float deltaTime, bool isHeld)
    {
        if (!isActive || isHeld)
        {
            return false;
        }

        timer -= deltaTime;
        if (timer > 0f)
        {
            return false;
        }

        timer = 0f;
        isActive = false;
        return true;
    }

    /// <summary>The gold button: the clock starts over either way; with too little gold only the notice shows.</summary>
    public ContinueAnswer PressGold(int totalGold, int price)
    {
        RestartTimer();
        return totalGold < price ? ContinueAnswer.NotEnoughGold : ContinueAnswer.Continue;
    }
}
