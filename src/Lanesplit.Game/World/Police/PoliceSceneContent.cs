using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// Puts the chase into an in-game scene: the police car and money-car templates into the scene's traffic data, and
/// in a police run the shared officer rag doll. Call it while building the scene, right after the traffic
/// (<see cref="TrafficSceneContent.Build"/>) and before the run controller, and give the run controller
/// <see cref="PoliceScene.distancePolice"/>.
/// </summary>
public static class PoliceSceneContent
{
    public static PoliceScene Build(Runtime runtime, TrafficManager spawner)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(spawner);
        var assets = PoliceAssets.Install(runtime);
        var main = spawner.mainTrafficManager;
        if (main != null)
        {
            main.policeCarPrefabs.Clear();
            for (int i = 0; i < assets.carPrefabs.Count; i++)
            {
                main.policeCarPrefabs.Add(assets.carPrefabs[i]);
            }

            main.moneyController = assets.moneyCarPrefab;
        }
        else
        {
            runtime.Log.Error("The traffic spawner has no " + nameof(MainTrafficManager) + ": no police car or money car can come.");
        }

        RagdollCharacterCtrl? ragdoll = null;
        if (GameStateManager.gameMode == GameMode.Relax)
        {
            ragdoll = OfficerRagdollBuilder.Build(runtime, assets.content.file.officer, assets.meshes, assets.materials);
            spawner.police.policeRagdoll = ragdoll;
        }

        return new PoliceScene(assets.content.distancePolice, ragdoll);
    }
}

/// <summary>What the scene builder needs back: the finish of a police run, and the rag doll made for it (null in other modes).</summary>
public sealed record PoliceScene(float distancePolice, RagdollCharacterCtrl? ragdoll);
