using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// The garage's camera: it circles the bike on its stand, turned by a mouse drag that starts off the panels, the
/// right stick or the left and right arrow keys (and slowly by itself while left alone), and glides in a short move
/// to the part being customized: the tank for paint, the fairing for decals, the hands for gloves.
/// </summary>
public sealed class GarageCamera : Behaviour
{
    public const float DragDegreesPerPixel = 0.3f;
    public const float KeyDegreesPerSecond = 90f;
    public const float IdleDegreesPerSecond = 6f;
    public const float MoveSeconds = 0.6f;

    public float yaw = 35f;
    public float pitch = 12f;
    public GarageCameraMode mode = GarageCameraMode.Whole;

    /// <summary>Whether the arrow keys turn the view (off while the menu uses them to move its focus).</summary>
    public bool arrowKeysTurn = true;

    /// <summary>Whether the player may turn the view at all: off while the menu shows a page or anything modal.</summary>
    public bool controlEnabled = true;

    /// <summary>True while the player turns the view, which stops the slow turn for a while.</summary>
    public float idleFor;

    private Vector3 _target = new(0f, 0.7f, 0f);
    private float _distance = 3.6f;
    private bool _dragging;

    public Camera? cam;

    /// <summary>
    /// The lowest z the camera may stand at: in front of the room's back wall. Circling behind the bike, it comes in
    /// closer rather than through the wall (whose back would fill the view).
    /// </summary>
    public float nearestZ = float.NegativeInfinity;

    /// <summary>How far from the target along <paramref name="direction"/> the camera stands: the distance, or less where the wall is nearer.</summary>
    public static float ClearOfWall(Vector3 target, Vector3 direction, float distance, float nearestZ)
    {
        float z = target.Z + (direction.Z * distance);
        if (z >= nearestZ || direction.Z >= 0f)
        {
            return distance;
        }

        return MathF.Max(0f, (nearestZ - target.Z) / direction.Z);
    }

    /// <summary>Where the parts of the bike on the stand are; without it the framing of a mid-size bike.</summary>
    public Func<GarageCameraMode, (Vector3 target, float distance, float yaw)?>? partFraming;

    /// <summary>Where the framed part is and how far the camera stands from it, by mode.</summary>
    public (Vector3 target, float distance, float yaw) Framing(GarageCameraMode mode) => partFraming?.Invoke(mode) ?? mode switch
    {
        GarageCameraMode.Tank => (new Vector3(0f, 0.9f, 0.05f), 1.6f, -65f),
        GarageCameraMode.Fairing => (new Vector3(0f, 0.75f, 0.55f), 1.7f, -75f),
        GarageCameraMode.Hands => (new Vector3(0f, 1.0f, 0.3f), 1.1f, 180f),
        _ => WholeBike,
    };

    /// <summary>The whole bike, low in the frame's middle so the panels below leave it clear.</summary>
    public static readonly (Vector3 target, float distance, float yaw) WholeBike = (new Vector3(0f, 0.2f, 0f), 4.8f, 35f);

    public void SetMode(GarageCameraMode next)
    {
        if (next != mode)
        {
            mode = next;
            yaw = Framing(next).yaw;
        }
    }

    protected override void LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        var input = Input;
        bool turned = false;
        if (controlEnabled && input.pointerDown && !runtime.UI.IsPointerOverUi())
        {
            _dragging = true;
        }

        if (!input.pointerHeld || !controlEnabled)
        {
            _dragging = false;
        }

        if (_dragging && input.pointerDelta.X != 0f)
        {
            yaw -= input.pointerDelta.X * DragDegreesPerPixel;
            pitch = Math.Clamp(pitch + (input.pointerDelta.Y * DragDegreesPerPixel * 0.5f), -5f, 45f);
            turned = true;
        }

        float stick = input.GetAxis(GamepadNames.RightStickX);
        float keys = !arrowKeysTurn ? 0f : (input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        if (controlEnabled && (MathF.Abs(stick) > 0.15f || keys != 0f))
        {
            yaw += (stick + keys) * KeyDegreesPerSecond * dt;
            turned = true;
        }

        idleFor = turned ? 0f : idleFor + dt;
        if (idleFor > 3f && mode == GarageCameraMode.Whole)
        {
            yaw += IdleDegreesPerSecond * dt;
        }

        var (target, distance, _) = Framing(mode);
        float k = Math.Clamp(dt / MoveSeconds * 4f, 0f, 1f);
        _target += (target - _target) * k;
        _distance += (distance - _distance) * k;
        Place();
    }

    /// <summary>Puts the camera at once where it settles (for a first frame or a picture).</summary>
    public void Snap()
    {
        (_target, _distance, _) = Framing(mode);
        Place();
    }

    private void Place()
    {
        float y = yaw * MathF.PI / 180f, p = pitch * MathF.PI / 180f;
        var direction = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        transform.position = _target + (direction * ClearOfWall(_target, direction, _distance, nearestZ));
        transform.LookAt(_target, Vector3.UnitY);
    }
}
