/*
 * Turns the state of one MotorMover into what the rider sees in front of him: needle angles,
 * read-out values, hand animations and glove material. The bike drives it: Awake puts on the
 * gloves and calls InitCockpit, and each physics step until the run is finished calls AnimateHands
 * and then UpdateCockpit. InitCockpit has to come before the first UpdateCockpit, because it
 * records the rest poses that the needle turns build on. Instruments and hands are optional, and
 * missing ones are skipped.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>The cockpit: needles and digital read-outs following speed, rpm and gear, the rider's hands on throttle and brake, and the gloves.</summary>
public sealed class MotorCockpit
{
    private readonly MotorMover _bike;

    public MotorCockpit(MotorMover bike) => _bike = bike;

    public GameObject? leftHandMesh;

    public GameObject? rightHandMesh;

    public MotorHandAnimator? leftHandAnimator;

    public MotorHandAnimator? rightHandAnimator;

    public string clutchAnimationId = MotorHandAnimator.ActivateClutch;

    public string throttleAnimationId = MotorHandAnimator.Throttle;

    public string brakeAnimationId = MotorHandAnimator.Brake;

    /// <summary>
    /// Input as seen in the previous physics step; AnimateHands compares against it to find
    /// changes. It starts false, so gas already held at the first step still counts as a change.
    /// </summary>
    public bool oldGasPressed;

    public bool oldBrakePressed;

    public const float KmhToMph = 0.621371f;

    public bool hasAnalogSpeedIndicator;
    public Transform? analogSpeedIndicator;
    /// <summary>
    /// The reading at which the needle reaches its AtMax angle, in the dial's own unit (mph when
    /// isAnalogSpeedIndicatorMph is set). It sets the scale and is not a limit.
    /// </summary>
    public float maxAnalogSpeedIndicatorValue = 300f;
    public float analogSpeedIndicatorAngleAtZero = 120f;
    public float analogSpeedIndicatorAngleAtMax = -120f;
    /// <summary>
    /// Belongs to this dial only; the digital speed follows Globals.speedUnit instead, so the two
    /// can show different units.
    /// </summary>
    public bool isAnalogSpeedIndicatorMph;

    public bool hasAnalogRpmIndicator;
    public Transform? analogRpmIndicator;
    public float maxAnalogRpmIndicatorValue = 14000f;
    public float analogRpmIndicatorAngleAtZero = 120f;
    public float analogRpmIndicatorAngleAtMax = -120f;

    public bool hasDigitalSpeedIndicator;
    public MotorDigitalReadout? digitalSpeedIndicatorText;
    public bool hasDigitalRpmIndicator;
    public MotorDigitalReadout? digitalRpmIndicatorText;
    public bool hasDigitalGearIndicator;
    public MotorDigitalReadout? digitalGearIndicatorText;

    public Color digitalIndicatorColorDay = Color.black;
    public Color digitalIndicatorColorNight = Color.black;

    // The needles turn about z from the pose the template gave them.
    private Quaternion _speedNeedleRest = Quaternion.Identity;
    private Quaternion _rpmNeedleRest = Quaternion.Identity;

    internal void InitCockpit()
    {
        if (analogSpeedIndicator != null)
        {
            // Must be read while the needle is still untouched: a second call after UpdateCockpit
            // would take the turned pose as the new rest.
            _speedNeedleRest = analogSpeedIndicator.localRotation;
        }

        if (analogRpmIndicator != null)
        {
            _rpmNeedleRest = analogRpmIndicator.localRotation;
        }
    }

    /// <summary>Physics step: needles and digital read-outs follow the speed, the rpm and the gear.</summary>
    internal void UpdateCockpit()
    {
        float kmh = _bike.GetSpeedKmh();
        // The flag and the transform are both required, and a maximum above zero keeps the
        // division in NeedleAngle valid.
        if (hasAnalogSpeedIndicator && analogSpeedIndicator != null && maxAnalogSpeedIndicatorValue > 0f)
        {
            float s = isAnalogSpeedIndicatorMph ? kmh * KmhToMph : kmh;
            // Starts from the stored rest pose each step, so turns do not add up. With the rest
            // pose on the left, the needle turns about its own z axis even on a tilted dial.
            analogSpeedIndicator.localRotation = _speedNeedleRest * Needle(s, analogSpeedIndicatorAngleAtZero, analogSpeedIndicatorAngleAtMax, maxAnalogSpeedIndicatorValue);
        }

        if (hasAnalogRpmIndicator && analogRpmIndicator != null && maxAnalogRpmIndicatorValue > 0f)
        {
            analogRpmIndicator.localRotation = _rpmNeedleRest * Needle(_bike.engine.curRpm, analogRpmIndicatorAngleAtZero, analogRpmIndicatorAngleAtMax, maxAnalogRpmIndicatorValue);
        }

        if (hasDigitalSpeedIndicator && digitalSpeedIndicatorText != null)
        {
            // The cast drops the fraction: 99.9 km/h reads 99, and 100 km/h in mph is 62.1 and
            // reads 62.
            digitalSpeedIndicatorText.value = (int)(Globals.speedUnit == SpeedUnit.Mph ? kmh * KmhToMph : kmh);
        }

        if (hasDigitalRpmIndicator && digitalRpmIndicatorText != null)
        {
            digitalRpmIndicatorText.value = (int)_bike.engine.curRpm;
        }

        if (hasDigitalGearIndicator && digitalGearIndicatorText != null)
        {
            // Same offset as MotorMover.GetGear: curGear 2 is shown as 1.
            digitalGearIndicatorText.value = _bike.engine.curGear - 1;
        }
    }

    /// <summary>The needle's turn about z for a reading on a dial from <paramref name="atZero"/> to <paramref name="atMax"/> degrees.</summary>
    public static Quaternion Needle(float reading, float atZero, float atMax, float maxValue)
        => MathUtil.Euler(0f, 0f, NeedleAngle(reading, atZero, atMax, maxValue));

    /// <summary>
    /// Linear and unclamped. With 120 to -120 degrees over 300, a reading of 150 gives 120 + (150 *
    /// -240 / 300) = 0, and 360 runs past the end to -168. The caller must make sure maxValue is
    /// not zero.
    /// </summary>
    public static float NeedleAngle(float reading, float atZero, float atMax, float maxValue)
        => atZero + (reading * (atMax - atZero) / maxValue);

    /// <summary>
    /// Reaches each read-out that exists, whether or not its "has" flag is set.
    /// </summary>
    internal void SetReadoutColor(Color color)
    {
        if (digitalSpeedIndicatorText != null)
        {
            digitalSpeedIndicatorText.color = color;
        }

        if (digitalRpmIndicatorText != null)
        {
            digitalRpmIndicatorText.color = color;
        }

        if (digitalGearIndicatorText != null)
        {
            digitalGearIndicatorText.color = color;
        }
    }

    /// <summary>Physics step: the right hand holds the throttle while it is open and squeezes the brake when it is pressed.</summary>
    internal void AnimateHands()
    {
        bool gas = _bike.GasHeld;
        bool brake = _bike.BrakeHeld;
        // The throttle is a lasting state, so both opening and closing are passed on, but only
        // when they change.
        if (gas != oldGasPressed)
        {
            rightHandAnimator?.SetBool(throttleAnimationId, gas);
        }

        // The brake is a one-shot trigger: it fires on the step the press begins, and holding the
        // brake does not restart the squeeze.
        if (brake && !oldBrakePressed)
        {
            rightHandAnimator?.SetTrigger(brakeAnimationId);
        }

        // Stored only after both comparisons; storing earlier would hide every change.
        oldGasPressed = gas;
        oldBrakePressed = brake;
    }

    /// <summary>The gloves of the player's choice on both hands.</summary>
    public void PutOnGloves()
    {
        // Indices count from 0 and material names from 1, so glove 0 loads GloveMat1.
        var glove = _bike.runtime.Resources.Load<Material>("_GloveMats/GloveMat" + (Globals.selectedGloveIndex + 1));
        if (glove == null)
        {
            // With no such material the hands keep the one they have.
            return;
        }

        SetMaterial(leftHandMesh, glove);
        SetMaterial(rightHandMesh, glove);
    }

    private static void SetMaterial(GameObject? obj, Material material)
    {
        // A missing hand and a hand without a renderer both end up as null here and are left
        // alone.
        var renderer = obj?.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.material = material;
        }
    }
}
