using System.Numerics;

namespace Lanesplit.Game.World.Road;

public sealed partial class TerrainManager
{
    /// <summary>The train stands this far beside the road (x) and above it (y), in the road's space.</summary>
    public const float TrainLocalX = 30.1f;

    public const float TrainLocalY = 1.3f;

    /// <summary>How far past the starting z the train appears.</summary>
    public const float TrainStartAhead = 50f;

    /// <summary>
    /// How far past a group streamed in ahead its train appears: further than at the start of a run, so that it
    /// first shows beyond the fog's end rather than popping up inside it.
    /// </summary>
    public const float StreamedTrainStartAhead = 80f;

    /// <summary>The train runs at this share of the bike's top speed.</summary>
    public const float TrainSpeedShare = 0.55f;

    /// <summary>Seconds after the bike leaves the tunnel until the tunnel object is switched off.</summary>
    public const float TunnelCleanUpSeconds = 3f;

    // When the pending clean-up is due, on the game clock; NaN when none is. A timer, not a routine, so that riding
    // through tunnels allocates nothing. Exits are a whole group apart, far more than the clean-up's seconds.
    private double _tunnelCleanUpAt = double.NaN;

    /// <summary>
    /// Physics step while the tunnel stands: entering switches the reverb on and removes a running train; leaving
    /// switches the reverb off and starts the clean-up. The darkened stretch begins one shadow length before the
    /// entrance and ends one shadow length before the exit.
    /// </summary>
    private void StepTunnel(float p)
    {
        if (isMotorInTunnel)
        {
            float exit = tunnelPosZ + tunnelHalfLength;
            if (p > exit)
            {
                if (double.IsNaN(_tunnelCleanUpAt))
                {
                    _tunnelCleanUpAt = Time.time + TunnelCleanUpSeconds;
                }

                isMotorInTunnel = false;
                isTunnelActive = false;
                reverbZone?.SetActive(false);
            }
            else if (p > exit - tunnelShadowLength)
            {
                isMotorInTunnelShadow = false;
            }

            return;
        }

        float entry = tunnelPosZ - tunnelHalfLength;
        if (p > entry)
        {
            isMotorInTunnel = true;
            reverbZone?.SetActive(true);
            if (isTrainActive)
            {
                trainObject?.SetActive(false);
                isTrainActive = false;
            }
        }
        else if (p > entry - tunnelShadowLength)
        {
            isMotorInTunnelShadow = true;
        }
    }

    private void PlaceTunnel(float centreZ)
    {
        tunnelPosZ = centreZ;
        if (tunnelTrans != null)
        {
            tunnelTrans.position = new Vector3(tunnelPosX, terrainOffsetY + tunnelPosY, centreZ);
        }

        tunnelObject?.SetActive(true);
        isTunnelActive = true;
        isMotorInTunnel = false;
    }

    /// <summary>Three seconds after the exit the tunnel goes off, unless a later group has placed it again meanwhile.</summary>
    private void CleanUpTunnelWhenDue()
    {
        if (double.IsNaN(_tunnelCleanUpAt) || Time.time < _tunnelCleanUpAt - 1e-9)
        {
            return;
        }

        _tunnelCleanUpAt = double.NaN;
        if (!isTunnelActive)
        {
            tunnelObject?.SetActive(false);
        }
    }

    /// <summary>At most once per run, with one chance in <see cref="trainChance"/>: the train appears beside the road at <paramref name="localZ"/>.</summary>
    private void TryStartTrain(float localZ)
    {
        if (trainObject == null || trainTrans == null || hasTrainActivatedThisRun)
        {
            return;
        }

        if (runtime.Random.Game.Range(0, Math.Max(1, trainChance)) != 0)
        {
            return;
        }

        trainTrans.localPosition = new Vector3(TrainLocalX, TrainLocalY, localZ);
        isTrainActive = true;
        hasTrainActivatedThisRun = true;
        trainObject.SetActive(true);
    }

    /// <summary>Every frame the running train moves along +z at 55 % of the bike's top speed.</summary>
    private void MoveTrain(float dt)
    {
        if (!isTrainActive || trainTrans == null)
        {
            return;
        }

        float speed = (motorMover?.maxSpeed ?? 0f) * TrainSpeedShare;
        var p = trainTrans.localPosition;
        trainTrans.localPosition = new Vector3(p.X, p.Y, p.Z + (speed * dt));
    }
}
