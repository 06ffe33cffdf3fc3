using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Launch.Flow;

/// <summary>
/// The first scene: the logo, and on the very first start the terms of use with the player's name and birth year.
/// A returning player who has seen the logo before can skip it with any key or click.
/// </summary>
public sealed class LogoManager : SingleSceneInstance<LogoManager>
{
    public const float LogoAnimationSeconds = 2.3f;
    public const float LogoAnimationDelay = 0.2f;

    public Panel? panelTerms;
    public Widget? panelTermsRelated;
    public Widget? logo;
    public Label? birthTxt;
    public TextInput? nameField;
    public Label? nameProblemTxt;

    /// <summary>The name typed on the terms panel (hides the object name on purpose: it is the screen's own field).</summary>
    public new string name = "Player";
    public int birth = 2000;

    private int _shownBirth = int.MinValue;
    private bool _logoShowing;
    private bool _opened;
    private Lanesplit.Engine.Tweens.Tween? _logoTween;

    /// <summary>Logo angle while the logo animation runs, from -90 to 90 degrees.</summary>
    public float logoAngle { get; private set; } = -90f;

    public bool isAnimating { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SaveManager.LoadLanguage();
        Runtime.App.targetFrameRate = 90;
    }

    protected override void Start()
    {
        Runtime.Log.Message($"screen {Runtime.Screen.width}x{Runtime.Screen.height}");
        Runtime.Screen.keepAwake = true;
        SaveManager.LoadPlayerTerms();
        birth = 2000;
        if (PlayerStats.hasAgreedTerms)
        {
            panelTerms?.SetActive(false);
            _logoShowing = true;
            StartCoroutine(AnimateLogoThenOpenMain());
        }
        else
        {
            panelTerms?.SetActive(true);
            if (nameField != null)
            {
                // The keyboard starts in the name field; Return there accepts, as the start button does.
                nameField.text = name;
                nameField.onSubmit.AddListener(_ => OnStart());
                Runtime.UI.Focus(nameField);
            }
        }
    }

    protected override void Update()
    {
        if (_logoShowing && Input.anyKeyDown)
        {
            _logoTween?.Kill();
            OpenMain();
            return;
        }

        // The label follows the year every frame but is rebuilt only when it changes.
        if (birthTxt != null && birth != _shownBirth)
        {
            _shownBirth = birth;
            birthTxt.text = birth.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnBirthDown() => birth--;

    public void OnBirthUp() => birth++;

    public void OnNameChanged(string value) => name = value;

    /// <summary>The start button: accept the terms, keep the name, and go on to the intro.</summary>
    public void OnStart()
    {
        string? problem = PlayerNameRules.Problem(name);
        if (problem != null)
        {
            if (nameProblemTxt != null)
            {
                nameProblemTxt.text = problem;
            }

            return;
        }

        PlayerStats.hasAgreedTerms = true;
        PlayerStats.name = name;
        SaveManager.SavePlayerTerms();
        SaveManager.SaveNamePlayer();
        SaveManager.SaveAllGameData();
        panelTerms?.SetActive(false);
        Runtime.Scenes.LoadScene(SceneNames.introScene);
    }

    private System.Collections.IEnumerator AnimateLogoThenOpenMain()
    {
        yield return new WaitForSeconds(LogoAnimationDelay);
        if (_opened)
        {
            yield break;
        }

        isAnimating = true;
        _logoTween = Runtime.Tweens.Value(-90f, 90f, LogoAnimationSeconds, SetLogoAngle)
            .SetEase(Lanesplit.Engine.Tweens.Ease.InOutSine)
            .OnComplete(OpenMain);
    }

    private void SetLogoAngle(float angle)
    {
        logoAngle = angle;
        if (logo != null)
        {
            // The logo turns like a card seen edge-on at both ends.
            float open = MathF.Cos(angle * MathUtil.Deg2Rad);
            logo.localScale = new Vector2(MathF.Max(0.001f, open), 1f);
        }
    }

    private void OpenMain()
    {
        if (_opened)
        {
            return;
        }

        _opened = true;
        _logoShowing = false;
        isAnimating = false;
        SaveManager.LoadNamePlayer();
        Runtime.Scenes.LoadScene(SceneNames.mainScene);
    }
}
