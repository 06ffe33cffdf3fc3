using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// Changing the bike shown: the arrows (and the pad's bumpers) step to the bike before or after, a tile of the
/// strip goes straight to its bike. The bike left is stored if it is owned, the new choice is stored at once, and
/// the garage shows the new bike.
/// </summary>
public sealed class GarageBikeChoice
{
    // Layout: the arrows stand low at either side, clear of the properties panel and the colour picker on the right.
    private static readonly Vector2 LeftPosition = new(-590f, -150f);
    private static readonly Vector2 RightPosition = new(590f, -150f);
    private static readonly Vector2 ArrowSize = new(70f, 100f);
    private const float ArrowFontSize = 48f;
    private static readonly Color ArrowColor = new(0.25f, 0.26f, 0.3f);

    private readonly MenuGarageManager _garage;

    public GarageBikeChoice(MenuGarageManager garage, Widget root)
    {
        _garage = garage;
        btnLeft = UiFactory.Button(root, "ArrowLeft", "<", LeftPosition, ArrowSize, OnLeftArrowClicked, ArrowFontSize, ArrowColor);
        btnRight = UiFactory.Button(root, "ArrowRight", ">", RightPosition, ArrowSize, OnRightArrowClicked, ArrowFontSize, ArrowColor);
    }

    public Button btnLeft { get; }

    public Button btnRight { get; }

    public void OnLeftArrowClicked() => Step(-1);

    public void OnRightArrowClicked() => Step(1);

    public void OnThumbnailClicked(int index)
    {
        if (!MenuGlobals.IsButtonsReady() || index < 0 || index >= _garage.catalogue!.Count || index == GameStateManager.selectedMotorIndex)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ChangeBike(index);
    }

    /// <summary>Shows the bike at <paramref name="index"/> unless it is shown already (or there is none there).</summary>
    public void CheckAndLoadMotor(int index)
    {
        if (index >= 0 && index < _garage.catalogue!.Count && index != GameStateManager.selectedMotorIndex)
        {
            ChangeBike(index);
        }
    }

    /// <summary>The bumpers are the arrows: the bike before and after.</summary>
    public void StepByBumpers(InputState input)
    {
        if (input.GetButtonDown(GamepadNames.LeftBumper))
        {
            OnLeftArrowClicked();
        }
        else if (input.GetButtonDown(GamepadNames.RightBumper))
        {
            OnRightArrowClicked();
        }
    }

    /// <summary>An arrow works while there is a bike that way from the one just shown.</summary>
    public void OnBikeShown(int shown)
    {
        btnLeft.interactable = shown > 0;
        btnRight.interactable = shown < _garage.catalogue!.Count - 1;
    }

    /// <summary>The glove screen is a screen of its own: the arrows step aside for it.</summary>
    public void Refresh()
    {
        btnLeft.visible = !MenuGlobals.isGlovesActive;
        btnRight.visible = !MenuGlobals.isGlovesActive;
    }

    private void Step(int direction)
    {
        int next = GameStateManager.selectedMotorIndex + direction;
        if (!MenuGlobals.IsButtonsReady() || next < 0 || next >= _garage.catalogue!.Count)
        {
            return;
        }

        Ads.ShowInterstitial("gara_arrow");
        AudioManager.PlayButtonClick();
        _garage.ExitCustomize();
        ChangeBike(next);
    }

    private void ChangeBike(int index)
    {
        var catalogue = _garage.catalogue;
        if (_garage.Current.isOwned)
        {
            SaveManager.SaveCurrentMotorStats(catalogue);
        }

        GameStateManager.selectedMotorIndex = index;
        SaveManager.SaveSelectedMotorIndex(catalogue);
        SaveManager.SaveAllGameData();
        _garage.LoadSelectedMotor();
    }
}
