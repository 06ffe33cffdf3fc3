using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>The head lamp for the horn, the time of day and tunnels, the sun and ambient of the ride, the night materials, the mirror and the sun flare.</summary>
public sealed class MotorLights
{
    private readonly MotorMover _bike;

    public MotorLights(MotorMover bike) => _bike = bike;

    public const string SunLightName = "Directional light";
    public const string MirrorMaterialMark = "_Mirror";
    public const string FresnelPowerProperty = "_FresnelPower";
    public const string EmissionFactorProperty = "_EmissionFactor";

    /// <summary>The sun flare is kept this far ahead of the bike, so it stays at the horizon.</summary>
    public const float LensFlareDistance = 20000f;

    public bool isHorning;

    public bool hasSpotlight = true;
    public GameObject? spotLight;
    public Light? spotLightScript;

    public float longSpotLightIntensityInLight = 0.8f;
    public float shortSpotLightIntensityInDark = 4.2f;
    public float longSpotLightIntensityInDark = 4.5f;
    public float shortSpotLightIntensityInTunnel = 1.5f;
    public float longSpotLightIntensityInTunnel = 1.7f;

    public SpotLightState spotLightState = SpotLightState.Closed;
    public SpotLightState oldSpotLightState = SpotLightState.Closed;

    public readonly List<MaterialChange> materialsToBeChanged = new(4);
    public readonly List<MaterialChange> materialsToBeChangedOnlyAtNight = new(4);

    public Light? directionalLight;
    public Color originalAmbientColor = Color.white;
    public Color originalDirectionalColor = Color.white;

    public bool hasMirror;
    public Material? mirrorMat;
    public float originalMirrorFresnelPower = 0.05000011f;
    public float originalMirrorEmissionFactor = 0.6428572f;
    public float nightMirrorFresnelPower = 5f;
    public float nightMirrorEmissionFactor = 0.25f;

    /// <summary>The sun flare of the weather, when it has one.</summary>
    public Transform? lensFlareTrans;

    /// <summary>Once the run has ended the horn stays quiet: the continue offer and the results play over silence.</summary>
    public void HornPressed()
    {
        isHorning = true;
        if (!MotorMover.IsFinished)
        {
            _bike.services.effects.StartBikeHorn();
        }
    }

    public void HornReleased()
    {
        isHorning = false;
        _bike.services.effects.StopBikeHorn();
    }

    internal static bool IsNoon => GameStateManager.timeOfDay == TimeOfDay.Noon;

    internal bool IsInTunnel => _bike.tunnelState != null && _bike.tunnelState.isMotorInTunnel;

    internal void InitLights()
    {
        spotLightScript ??= spotLight?.GetComponent<Light>();
        spotLight ??= spotLightScript?.gameObject;
    }

    /// <summary>First frame: the lamp, the sun and ambient of the time of day, the night materials, the mirror and the read-outs.</summary>
    internal void SetUpLights()
    {
        if (spotLightScript != null)
        {
            spotLightScript.intensity = MotorHeadLamp.InitialIntensity;
            spotLightScript.spotAngle = MotorHeadLamp.InitialSpotAngle;
            spotLightScript.range = MotorHeadLamp.InitialRange;
        }

        SwitchLamp(false);
        spotLightState = SpotLightState.Closed;
        oldSpotLightState = SpotLightState.Closed;

        SetUpSun();
        if (!IsNoon)
        {
            ApplyAll(materialsToBeChanged);
            ApplyAll(materialsToBeChangedOnlyAtNight);
        }

        FindMirror();
        _bike.cockpit.SetReadoutColor(IsNoon ? _bike.cockpit.digitalIndicatorColorDay : _bike.cockpit.digitalIndicatorColorNight);
    }

    private void SetUpSun()
    {
        (float grey, float intensity) = GameStateManager.timeOfDay switch
        {
            TimeOfDay.Evening => (0.6f, 0.4f),
            TimeOfDay.Night => (0.26f, 0.2f),
            _ => (1f, 1.2f),
        };

        originalDirectionalColor = new Color(grey, grey, grey, 1f);
        directionalLight ??= _bike.runtime.Find(SunLightName)?.GetComponent<Light>();
        if (directionalLight != null)
        {
            directionalLight.color = originalDirectionalColor;
            directionalLight.intensity = intensity;
        }

        originalAmbientColor = _bike.runtime.Render.ambientColor;
    }

    /// <summary>The first "_Mirror" material among the night-swapped parts: it shows the fog colour and is faded in tunnel shadow.</summary>
    private void FindMirror()
    {
        for (int i = 0; i < materialsToBeChangedOnlyAtNight.Count && mirrorMat == null; i++)
        {
            var renderer = materialsToBeChangedOnlyAtNight[i].objToBeChanged?.GetComponent<MeshRenderer>();
            if (renderer == null)
            {
                continue;
            }

            var materials = renderer.materials;
            for (int m = 0; m < materials.Length; m++)
            {
                if (materials[m] != null && materials[m].name.Contains(MirrorMaterialMark, StringComparison.Ordinal))
                {
                    mirrorMat = materials[m];
                    break;
                }
            }
        }

        if (mirrorMat == null)
        {
            return;
        }

        hasMirror = true;
        mirrorMat.SetColor(Material.ColorProperty, _bike.runtime.Render.fogColor);
        if (mirrorMat.HasProperty(FresnelPowerProperty))
        {
            originalMirrorFresnelPower = mirrorMat.GetFloat(FresnelPowerProperty);
        }

        if (mirrorMat.HasProperty(EmissionFactorProperty))
        {
            originalMirrorEmissionFactor = mirrorMat.GetFloat(EmissionFactorProperty);
        }
    }

    internal static void ApplyAll(List<MaterialChange> changes)
    {
        for (int i = 0; i < changes.Count; i++)
        {
            changes[i].Apply();
        }
    }

    internal static void RevertAll(List<MaterialChange> changes)
    {
        for (int i = 0; i < changes.Count; i++)
        {
            changes[i].Revert();
        }
    }

    /// <summary>Physics step: the beam for the horn, the time of day and the tunnel, applied only when it changes.</summary>
    internal void UpdateHeadLamp()
    {
        if (!hasSpotlight || Globals.graphicsQuality == GraphicsQuality.Low)
        {
            return;
        }

        spotLightState = MotorHeadLamp.StateFor(isHorning, IsNoon, IsInTunnel);
        if (spotLightState == oldSpotLightState)
        {
            return;
        }

        oldSpotLightState = spotLightState;
        if (spotLightState == SpotLightState.Closed)
        {
            SwitchLamp(false);
            return;
        }

        if (spotLightScript != null)
        {
            spotLightScript.spotAngle = MotorHeadLamp.SpotAngle(spotLightState);
            spotLightScript.range = MotorHeadLamp.Range(spotLightState);
            spotLightScript.intensity = LampIntensity(spotLightState);
        }

        SwitchLamp(true);
    }

    public float LampIntensity(SpotLightState state) => state switch
    {
        SpotLightState.LongInLight => longSpotLightIntensityInLight,
        SpotLightState.ShortInDark => shortSpotLightIntensityInDark,
        SpotLightState.LongInDark => longSpotLightIntensityInDark,
        SpotLightState.ShortInTunnel => shortSpotLightIntensityInTunnel,
        SpotLightState.LongInTunnel => longSpotLightIntensityInTunnel,
        _ => 0f,
    };

    private void SwitchLamp(bool on)
    {
        if (spotLight != null && spotLight != _bike.gameObject)
        {
            spotLight.SetActive(on);
        }
        else if (spotLightScript != null)
        {
            spotLightScript.enabled = on;
        }
    }

    /// <summary>Physics step: the sun flare rides far ahead of the bike while the weather has one.</summary>
    internal void FollowWithLensFlare()
    {
        if (!GameStateManager.isLensFlareActive || lensFlareTrans == null)
        {
            return;
        }

        var p = lensFlareTrans.position;
        lensFlareTrans.position = new Vector3(p.X, p.Y, _bike.trans.position.Z + LensFlareDistance);
    }

}
