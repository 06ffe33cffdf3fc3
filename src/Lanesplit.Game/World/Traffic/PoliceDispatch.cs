/*
 * Runs two release timers and a pool of police cars, keeping its state in the shared PoliceRoster.
 * Prepare comes first: it fills the links, loads the templates and zeroes the timers. Step then
 * takes the elapsed time and calls ReleasePoliceCar or ReleasePoliceBike when a timer runs out.
 * StartMoneyCar is a separate entry that does not need Prepare, because it calls FindLinks itself.
 * Without a police target no new vehicle is made.
 */
using System.Numerics;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Sends the police of a chase run after the rider: two timers release police bikes (at most two, downed ones come
/// back) and police cars (more often the further the rider gets); and the money car of a time trial. A part of the
/// <see cref="TrafficManager"/>; it fills the owner's <see cref="PoliceRoster"/>.
/// </summary>
internal sealed class PoliceDispatch(TrafficManager traffic, PoliceRoster roster)
{
    /// <summary>A new police bike while there are fewer than two; otherwise the switched-off ones ride again from where they are.</summary>
    public void ReleasePoliceBike()
    {
        if (roster.listAiPolice.Count >= PoliceRoster.MaxPoliceBikes)
        {
            for (int i = 0; i < roster.listAiPolice.Count; i++)
            {
                var police = roster.listAiPolice[i];
                if (!police.gameObject.activeSelf)
                {
                    // Reset before switching on, so the bike does not become active with the state
                    // it went down in.
                    police.ResetAi();
                    police.gameObject.SetActive(true);
                }
            }

            return;
        }

        var target = roster.policeTarget;
        var template = roster.aiPoliceObj;
        // Quiet here because Prepare has already logged a missing template; this runs again at
        // every release.
        if (target == null || template == null)
        {
            return;
        }

        // The first comes up on the right and crosses to the rider's left; the second the other way round.
        bool even = roster.listAiPolice.Count % 2 == 0;
        // With no bikes yet the count is even: 5 behind the rider and 3 to the right. The second
        // bike gets 3 to the left.
        var position = target.GetPosition() - (PoliceRoster.PoliceMotoStartBehind * target.forward) + ((even ? PoliceRoster.PoliceMotoStartAside : -PoliceRoster.PoliceMotoStartAside) * target.right);
        var obj = traffic.runtime.Instantiate(template, position, Quaternion.Identity);
        var assets = traffic.runtime.Resources.Load<PoliceAssets>(PoliceAssets.ResourcePath);
        // Missing police assets do not stop the release: the blink pace falls back to the default,
        // and baton and body material are passed as null.
        roster.aIPoliceController = PoliceBikeParts.Equip(obj, assets?.content.file.timeBlink ?? PoliceRoster.DefaultTimeBlink, assets?.meshes.baton, assets?.materials.body, traffic.sounds);
        roster.aIPoliceController.motorMover = target;
        roster.aIPoliceController.run = roster.policeRun;
        roster.aIPoliceController.SetHori(even);
        roster.listAiPolice.Add(roster.aIPoliceController);
        // The slot is only used during the release; from here on the list holds the bike.
        roster.aIPoliceController = null;
    }

    /// <summary>One police car behind the rider, on the other side of the road: a switched-off one of the drawn model, else a new one.</summary>
    public void ReleasePoliceCar()
    {
        var target = roster.policeTarget;
        int n = roster.listAiCarPolice.Count;
        if (target == null || n == 0)
        {
            return;
        }

        // The index is drawn before the pool is searched, so a switched-off car of another model
        // is not used in its place.
        var template = roster.listAiCarPolice[traffic.Random.Range(0, n)];
        roster.aicarPoliceController = null;
        for (int i = 0; i < roster.listPoolAiCarPolice.Count; i++)
        {
            var pooled = roster.listPoolAiCarPolice[i];
            // The instance's name only has to contain the template's name, so text added to it
            // does no harm. The loop runs to the end, so the last match wins.
            if (!pooled.gameObject.activeSelf && pooled.gameObject.name.Contains(template.name, StringComparison.Ordinal))
            {
                roster.aicarPoliceController = pooled;
            }
        }

        if (roster.aicarPoliceController == null)
        {
            var obj = traffic.runtime.Instantiate(template);
            var car = obj.GetComponent<AICarPoliceController>();
            if (car == null)
            {
                traffic.runtime.Log.Once("police-car-template-" + template.name, "The police car template '" + template.name + "' has no " + nameof(AICarPoliceController) + "; it is left out.", isError: true);
                traffic.runtime.Destroy(obj);
                // Taking the template out keeps later draws from picking it again. This release
                // sends no car and is not counted; once the list is empty the check at the top
                // ends each call.
                roster.listAiCarPolice.Remove(template);
                return;
            }

            // Set only when a car is made; a reused one keeps the target, run and lanes it was
            // given then.
            car.motorMover = target;
            car.run = roster.policeRun;
            car.lanes = roster.policeLanes;
            var officer = car.policeTrans?.GetComponent<ActivePoliceRacdon>();
            if (officer != null)
            {
                officer.ragdoll = roster.policeRagdoll;
            }

            roster.listPoolAiCarPolice.Add(car);
            roster.aicarPoliceController = car;
        }

        // It comes in a lane on the other half of the road from the rider.
        var lanes = roster.policeLanes ??= RoadLanes.ForRun(traffic.activeTrafficSegment);
        // The index is drawn from the number of lanes on the half the rider is not on, so the
        // range changes as the rider crosses the middle.
        float riderX = target.GetPosX();
        float x = lanes.OnOtherSide(riderX, traffic.Random.Range(0, lanes.CountOnOtherSide(riderX)));
        var chosen = roster.aicarPoliceController;
        chosen.transform.position = new Vector3(x, 0f, target.GetPosZ() - PoliceRoster.PoliceCarStartBehind);
        // A rider exactly on the middle counts as being on the right, so the car is marked left.
        chosen.isLeft = riderX >= lanes.middle;
        // Position and side are written first, so the reset runs with the new values in place;
        // switching on comes last, so a reused car does not appear at its old spot.
        chosen.ResetCar();
        chosen.gameObject.SetActive(true);
        roster.aicarPoliceController = null;
        roster.policeCarsReleased++;
    }

    /// <summary>
    /// Meant for one call per run: the bike list and timers start afresh, but the car templates are
    /// appended, so a second call would list them twice.
    /// </summary>
    public void Prepare()
    {
        FindLinks();
        // A template set beforehand is kept. A missing one is only logged, and police cars can
        // still come.
        roster.aiPoliceObj ??= traffic.runtime.Resources.Load<Prefab>(PoliceRoster.PoliceBikeTemplatePath);
        if (roster.aiPoliceObj == null)
        {
            traffic.runtime.Log.Error("No police bike template is registered at '" + PoliceRoster.PoliceBikeTemplatePath + "': no police bike will come.");
        }

        roster.listAiPolice = new List<AIPoliceController>(PoliceRoster.MaxPoliceBikes);
        roster.timePoolPoliceMotor = 0f;
        var main = traffic.mainTrafficManager;
        if (main != null)
        {
            roster.listAiCarPolice.AddRange(main.policeCarPrefabs);
        }

        roster.timePoolPoliceCar = 0f;
        if (traffic.motorMover != null)
        {
            RiderCombatParts.Equip(traffic.motorMover, traffic.sounds);
            // A roster already set on the bike is kept.
            traffic.motorMover.policeRoster ??= traffic;
        }
    }

    public void Step(float dt)
    {
        var run = roster.policeRun;
        // Time before the intro banner is ready does not count towards either timer.
        if (run == null || !run.isMissionValueLabelReady)
        {
            return;
        }

        roster.timePoolPoliceCar += dt;
        // The interval is looked up anew each step, so it shrinks during the wait: at 4,500 m, k
        // is 4 and the interval 8 s. Resetting to zero drops any overshoot, and the timer restarts
        // even if the release sends nothing.
        if (roster.timePoolPoliceCar > PoliceRoster.PoliceCarInterval(run.distanceInMeters))
        {
            roster.timePoolPoliceCar = 0f;
            ReleasePoliceCar();
        }

        roster.timePoolPoliceMotor += dt;
        if (roster.timePoolPoliceMotor > PoliceRoster.PoliceMotoInterval)
        {
            roster.timePoolPoliceMotor = 0f;
            ReleasePoliceBike();
        }
    }

    public void StartMoneyCar()
    {
        FindLinks();
        var template = traffic.mainTrafficManager?.moneyController;
        var target = roster.policeTarget;
        if (template == null || target == null)
        {
            return;
        }

        var obj = traffic.runtime.Instantiate(template);
        roster.moneyCar = obj.GetComponent<AICarMoneyController>();
        if (roster.moneyCar == null)
        {
            traffic.runtime.Log.Error("The money car template '" + template.name + "' has no " + nameof(AICarMoneyController) + "; the time trial has no money car.");
            traffic.runtime.Destroy(obj);
            return;
        }

        // The lanes go in before SetActive hands the car its target and sets it going.
        roster.moneyCar.lanes = roster.policeLanes;
        roster.moneyCar.SetActive(target);
    }

    /// <summary>
    /// Fills only links that are still empty, so values set beforehand survive and repeated calls
    /// are harmless. With no bike yet the target stays null and a later call can fill it.
    /// </summary>
    private void FindLinks()
    {
        if (roster.policeTarget == null && traffic.motorMover != null)
        {
            roster.policeTarget = new MotorMoverTarget(traffic.motorMover);
        }

        roster.policeLanes ??= RoadLanes.ForRun(traffic.activeTrafficSegment);
        // Inactive objects are searched too, so a rag doll that is switched off is found; with
        // none in the scene this stays null.
        roster.policeRagdoll ??= traffic.runtime.FindObjectOfType<RagdollCharacterCtrl>(includeInactive: true);
    }
}
