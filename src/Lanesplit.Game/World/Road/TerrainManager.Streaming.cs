using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.World.Road;

public sealed partial class TerrainManager
{
    /// <summary>First frame: the opening group's starting piece and inner pieces 0 to 2 at z = 0, L, 2L, 3L.</summary>
    private void LayFirstPieces()
    {
        int first = ChooseFirstGroup();
        if (first < 0)
        {
            runtime.Log.Error("The road has no group that can open it (no tunnel, five or more inner pieces, every quality); nothing is streamed.");
            return;
        }

        curRoadGroupIndex = first;
        var group = roadGroups[first];
        activeTerrains.Clear();
        activeTerrains.Add(group.startingRoadPart!);
        for (int i = 0; i < PlacedPieceCount - 1; i++)
        {
            activeTerrains.Add(group.innerRoadParts[i]);
        }

        for (int i = 0; i < activeTerrains.Count; i++)
        {
            Place(activeTerrains[i], i * roadLength);
        }

        curInnerRoadPartIndex = PlacedPieceCount - 1;
        isStreaming = true;

        if (group.hasTrain)
        {
            TryStartTrain(TrainStartAhead);
        }
    }

    /// <summary>A random group, stepped forward until one may open the road; -1 when none can.</summary>
    private int ChooseFirstGroup()
    {
        int count = roadGroups.Count;
        if (count == 0)
        {
            return -1;
        }

        int index = runtime.Random.Game.Range(0, count);
        for (int tried = 0; tried < count; tried++)
        {
            var group = roadGroups[index];
            if (group.CanOpenTheRoad && group.startingRoadPart != null)
            {
                return index;
            }

            index = (index + 1) % count;
        }

        return -1;
    }

    /// <summary>One step of the put state: the next piece goes 3.5 lengths ahead and the oldest is parked.</summary>
    private void RecyclePiece()
    {
        var group = roadGroups[curRoadGroupIndex];
        GameObject? next;
        switch (curRoadPutState)
        {
            case RoadPutState.Ending:
                next = group.endingRoadPart;
                AdvanceToNextAllowedGroup();
                curRoadPutState = RoadPutState.Starting;
                curLoopCount = 1;
                curInnerRoadPartIndex = 0;
                break;
            case RoadPutState.Inner:
                next = NextInnerPiece(group);
                break;
            default:
                next = group.startingRoadPart;
                curInnerRoadPartIndex = 0;
                curRoadPutState = RoadPutState.Inner;
                StartGroupExtras(group);
                break;
        }

        float aheadZ = targetZ + (PlaceAheadPieces * roadLength);
        if (next != null)
        {
            activeTerrains.Add(next);
            Place(next, aheadZ);
        }

        if (activeTerrains.Count > PlacedPieceCount)
        {
            Park(activeTerrains[0]);
            activeTerrains.RemoveAt(0);
        }

        targetZ += roadLength;
    }

    /// <summary>Inner piece at the index; after the last one the list starts over or, on the last pass, the ending piece is next.</summary>
    private GameObject? NextInnerPiece(RoadGroup group)
    {
        var inner = group.innerRoadParts;
        if (inner.Count == 0)
        {
            curRoadPutState = RoadPutState.Ending;
            return null;
        }

        var piece = inner[Math.Min(curInnerRoadPartIndex, inner.Count - 1)];
        if (curInnerRoadPartIndex < inner.Count - 1)
        {
            curInnerRoadPartIndex++;
            return piece;
        }

        curInnerRoadPartIndex = 0;
        if (curLoopCount < group.loopCount)
        {
            curLoopCount++;
        }
        else
        {
            curRoadPutState = RoadPutState.Ending;
            curLoopCount = 1;
        }

        return piece;
    }

    /// <summary>Steps to the next group allowed at the current quality; it may have a tunnel or few inner pieces.</summary>
    private void AdvanceToNextAllowedGroup()
    {
        int count = roadGroups.Count;
        int index = curRoadGroupIndex;
        for (int tried = 0; tried < count; tried++)
        {
            index = (index + 1) % count;
            if (roadGroups[index].IsAllowedAtCurrentQuality)
            {
                break;
            }
        }

        curRoadGroupIndex = index;
    }

    /// <summary>
    /// A tunnel group's starting piece brings the tunnel unless it already stands for an earlier group; in that case
    /// the tunnel stays where it is and there is no roll for the train either. Other groups may bring the train.
    /// </summary>
    private void StartGroupExtras(RoadGroup group)
    {
        float aheadZ = targetZ + (PlaceAheadPieces * roadLength);
        if (group.hasTunnel)
        {
            if (!isTunnelActive)
            {
                PlaceTunnel(aheadZ + tunnelDistanceToStartingRoad);
            }
        }
        else if (group.hasTrain)
        {
            TryStartTrain(aheadZ + StreamedTrainStartAhead);
        }
    }

    private void Place(GameObject piece, float z)
    {
        piece.transform.position = new Vector3(0f, terrainOffsetY, z);
        piece.SetActive(true);
    }

    private void Park(GameObject piece)
    {
        piece.transform.position = AwayPosition;
        piece.SetActive(false);
    }
}
