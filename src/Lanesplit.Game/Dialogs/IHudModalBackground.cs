namespace Lanesplit.Game.Dialogs;

/// <summary>
/// The run HUD's second dimming layer, which the message box raises behind itself in a run. The HUD implements it;
/// the box finds it in the scene unless it was handed one.
/// </summary>
public interface IHudModalBackground
{
    void SetModalBackgroundLevel2Active(bool active);
}
