using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Paint;

namespace Lanesplit.Game.Bike.Models;

/// <summary>
/// Gives the ridden bike the paint and decal bought in the garage: its outside model, the tank top and the fairing
/// seen from the saddle all take the chosen colour, the decal slots the chosen decal. From the saddle only the
/// cockpit and the two decal slots beside the instruments can be seen, so the rest of the outside is drawn only once
/// the crash view throws the camera clear of the bike. There the cockpit is gone and the outside is the wreck: it
/// goes over on its side and slides on ahead, where the view thrown after the rider's head can see it, in its paint.
/// </summary>
public sealed class BikePaintJob : Behaviour
{
    public MenuMotorPainter? painter;

    /// <summary>The cockpit's painted material (tank, tank top, inner fairing).</summary>
    public Material? cockpitPaint;

    public MotorMover? bike;

    /// <summary>How far the wreck lies over, degrees, and how much it is lifted so its low side rests on the road.</summary>
    public const float WreckRollDegrees = 78f;

    public const float WreckLift = 0.15f;

    /// <summary>How hard the wreck slows on the asphalt, units per second squared: a long slide, as a bike's is.</summary>
    public const float WreckDeceleration = 8f;

    /// <summary>How far ahead of the crash view the wreck keeps, units along the road, and how fast it may get there.</summary>
    public const float WreckAheadOfView = 13f;

    public const float WreckCatchUpSpeed = 45f;

    private readonly List<GameObject> _outside = [];
    private readonly List<MeshRenderer> _outsideRenderers = [];
    private bool _outsideShown = true;
    private bool _wrecked;
    private float _rideSpeed, _wreckSpeed;
    private Vector3 _modelPosition;
    private Quaternion _modelRotation;

    public Color appliedColor { get; private set; }

    public int appliedDecal { get; private set; }

    /// <summary>True while the whole outside of the bike is drawn (in the crash view).</summary>
    public bool isOutsideShown => _outsideShown;

    protected override void Start()
    {
        Apply(MotorManager.GetSelectedMotorProperties());
        ShowOutside(bike != null && bike.isCrashed);
    }

    /// <summary>True from a crash until the bike is put back: the outside lies on its side as the wreck.</summary>
    public bool isWrecked => _wrecked;

    protected override void Update()
    {
        bool crashed = bike != null && bike.isCrashed;
        if (crashed != _outsideShown)
        {
            ShowOutside(crashed);
            if (crashed)
            {
                Wreck();
            }
            else
            {
                Restore();
            }
        }

        if (!crashed)
        {
            _rideSpeed = bike?.curSpeed ?? 0f;
        }
        else if (_wrecked && painter != null)
        {
            Slide(Time.deltaTime);
        }
    }

    // The wreck slides on and slows. The view thrown after the rider's head looks straight ahead from high up, so
    // the wreck is carried on (never faster than a bike could be thrown) to stay far enough in front to be seen.
    private void Slide(float dt)
    {
        var model = painter!.transform;
        float along = model.localPosition.Z;
        float slid = along + (_wreckSpeed * dt);
        _wreckSpeed = MathF.Max(0f, _wreckSpeed - (WreckDeceleration * dt));
        if (bike?.cameraMover is { isCamPush: true, cameraTrans: { } view })
        {
            float seen = transform.InverseTransformPoint(view.position).Z + WreckAheadOfView;
            slid = MathF.Max(slid, MathF.Min(seen, along + (WreckCatchUpSpeed * dt)));
        }

        model.localPosition = new Vector3(model.localPosition.X, model.localPosition.Y, slid);
    }

    // The crash hid every renderer of the bike; the outside is shown again, over on its side, sliding on at the
    // speed of the crash.
    private void Wreck()
    {
        if (painter == null || _wrecked)
        {
            return;
        }

        _wrecked = true;
        var model = painter.transform;
        _modelPosition = model.localPosition;
        _modelRotation = model.localRotation;
        model.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, WreckRollDegrees * MathF.PI / 180f) * _modelRotation;
        model.localPosition = _modelPosition + new Vector3(0f, WreckLift, 0f);
        if (_outsideRenderers.Count == 0)
        {
            painter.GetComponentsInChildren(_outsideRenderers, includeInactive: true);
        }

        for (int i = 0; i < _outsideRenderers.Count; i++)
        {
            _outsideRenderers[i].enabled = true;
        }

        _wreckSpeed = MathF.Max(0f, _rideSpeed);
    }

    private void Restore()
    {
        if (painter == null || !_wrecked)
        {
            return;
        }

        _wrecked = false;
        _wreckSpeed = 0f;
        painter.transform.localPosition = _modelPosition;
        painter.transform.localRotation = _modelRotation;
    }

    public void Apply(MotorProperties? record)
    {
        if (record == null)
        {
            return;
        }

        appliedColor = DataPaintManager.ColorFor(record, record.colorIndexSelected);
        appliedDecal = DataDecalManager.IsValid(record.decalIndex) ? record.decalIndex : 0;
        painter?.SetColor(appliedColor);
        painter?.ApplyDecal(appliedDecal == 0 ? null : DataDecalManager.TextureOf(appliedDecal));
        if (cockpitPaint != null)
        {
            cockpitPaint.color = appliedColor;
        }

        ShowOutside(_outsideShown);
    }

    private void ShowOutside(bool on)
    {
        _outsideShown = on;
        if (painter == null)
        {
            return;
        }

        if (_outside.Count == 0)
        {
            var root = painter.transform;
            for (int i = 0; i < root.childCount; i++)
            {
                var part = root.GetChild(i).gameObject;
                if (!painter.decal1Objects.Contains(part) && !painter.decal2Objects.Contains(part))
                {
                    _outside.Add(part);
                }
            }
        }

        bool decal = appliedDecal != 0;
        for (int i = 0; i < _outside.Count; i++)
        {
            var part = _outside[i];
            bool isDecal = painter.decal3Objects.Contains(part) || painter.decal4Objects.Contains(part);
            part.SetActive(on && (!isDecal || decal));
        }
    }
}
