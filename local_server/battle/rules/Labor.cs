using System.Numerics;
using Tarnvale.LocalServer.Battle.Navigation;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle.Rules;

/// <summary>The workers' jobs: mining, building and repairing.</summary>
sealed class Labor(World world)
{
    const int BLOWS_PER_LOAD = 2;
    const int MEND_TICKS = Ticks.PER_SECOND / 4;

    // How far a worker goes for new work without being told to, in cells.
    const float MINE_SEARCH_DISTANCE = 64;
    const float SITE_SEARCH_DISTANCE = 30;

    // In the choice of a crystal, each worker already on it counts as this many cells of way.
    const float CROWDING_PENALTY = 5;

    public static bool needsMending(BattleObject subject) =>
        subject is { isOnMap: true, health: < 1 } and (Building { type: not CRYSTAL } or { type: TANK or LYNX or WAVE });

    /// <summary>A crystal near the point that few of the player's workers are on.</summary>
    public Building? pickCrystal(Player player, Vector2 near) => world.neutral.buildings
        .Where(crystal => crystal.position.distanceTo(near) < MINE_SEARCH_DISTANCE)
        .MinBy(crystal => crystal.position.distanceTo(near) +
            CROWDING_PENALTY * player.units.Count(worker => worker.duty == Duty.MINE && worker.mine == crystal));

    public static void sendToMine(Unit worker, Building? crystal)
    {
        worker.assign(crystal == null ? Duty.IDLE : Duty.MINE);
        worker.mine = crystal;
    }

    public void mine(Unit worker)
    {
        if (worker.hasCrystal)
            deliver(worker);
        else if (worker.mine is { isOnMap: true } crystal)
            dig(worker, crystal);
        else
            sendToMine(worker, pickCrystal(worker.owner, worker.position));
    }

    /// <summary>Builds or repairs: either way a worker adds health at the pace of the thing's production.</summary>
    public void mend(Unit worker)
    {
        var patient = worker.target!;
        if (!needsMending(patient))
        {
            findNextJob(worker);
        }
        else if (workOn(worker, patient, MEND_TICKS))
        {
            world.setHealth(patient, patient.health + (float)MEND_TICKS / Ticks.of(world.config.castPriceTime[patient.type]));
            if (patient is Building { isFinished: false, health: >= 1 } site)
                world.construction.finish(site);
        }
    }

    void dig(Unit worker, Building crystal)
    {
        if (!workOn(worker, crystal, BLOWS_PER_LOAD * worker.stats.reloadTicks))
            return;
        var left = crystal.health - BLOWS_PER_LOAD * world.config.crystalDamage / crystal.stats.maxHealth;
        if (left > 0)
            world.setHealth(crystal, left);
        else
            world.destroy(crystal, isKilled: false);
        setCarrying(worker, true);
    }

    void deliver(Unit worker)
    {
        if (worker.target is not { isOnMap: true })
        {
            worker.target = worker.owner.buildings
                .Where(building => building is { type: CENTER, isFinished: true })
                .MinBy(center => center.distanceTo(worker.position));
        }
        switch (worker.target == null ? Progress.NO_WAY : world.movement.reach(worker, worker.target, worker.stats.range))
        {
            case Progress.NO_WAY:
                worker.assign(Duty.IDLE);
                break;
            case Progress.ARRIVED:
                var load = world.config.capacity[WORKER] * world.config.castPriceCrystal[CRYSTAL];
                worker.owner.crystals += load;
                worker.owner.statistics.crystalCollected += load;
                setCarrying(worker, false);
                worker.assign(Duty.MINE);
                break;
        }
    }

    /// <returns>True each time the worker has stood at the object for so many ticks more.</returns>
    bool workOn(Unit worker, BattleObject subject, int ticks)
    {
        var progress = world.movement.approach(worker, subject, slack: 0.5f);
        if (progress == Progress.NO_WAY)
            worker.assign(Duty.IDLE);
        if (progress != Progress.ARRIVED)
            return false;
        var isDone = worker.aim == subject && world.now >= worker.readyAt;
        if (isDone || worker.aim != subject)
        {
            world.movement.aimAt(worker, subject);
            worker.readyAt = world.now + ticks;
        }
        return isDone;
    }

    /// <summary>Several sites ordered in a row all go to the same worker, who takes them one after another.</summary>
    void findNextJob(Unit worker)
    {
        var site = worker.owner.buildings
            .Where(site => !site.isFinished && site.distanceTo(worker.position) < SITE_SEARCH_DISTANCE)
            .Where(site => !worker.owner.units.Exists(other => other.target == site))
            .MinBy(site => site.distanceTo(worker.position));
        if (site != null)
            worker.assign(Duty.MEND, newTarget: site);
        else
            sendToMine(worker, worker.mine == null ? null : pickCrystal(worker.owner, worker.position));
    }

    void setCarrying(Unit worker, bool hasCrystal)
    {
        worker.hasCrystal = hasCrystal;
        world.audience.tell(worker, new ServerToggleDTO { unitId = worker.id, value = hasCrystal });
    }
}
