/*
 * Fills in the walk cycle of Animal for flocks that share one list of grains. Each tick updateEat
 * settles whether food is the goal; once the rest is over, updatePos picks a grain, a spot near
 * the leader or a random place. When the step ends, reset eats a grain in reach and sets the next
 * rest.
 */
namespace Quvelo.Client.Farm.Animals;

/// <summary>An animal of a flock ("đàn"): it follows the first of its species and eats thrown grains.</summary>
public abstract class AnimalDan(int id, AnimalInfo info, int indexFood) : Animal(id, info)
{
    private const int LongestLeaderStep = 150;
    private const int Reach = 2;

    /// <summary>The index of the flock's leader, which is the animal's own when it leads.</summary>
    public int captainID;

    protected bool isLeader => captainID == IDDB;

    protected MyVector<Point> grains => FarmScr.listFood[indexFood];

    /// <summary>Aims at a random place of the animal's area.</summary>
    protected abstract void setPos();

    protected abstract void setFollowPos(int leaderX, int leaderY);

    protected virtual Point? getPosEat() => grains[CRes.rnd(grains.size())];

    /// <summary>
    /// Once set, the goal holds until a grain is eaten or the list runs empty.
    /// </summary>
    protected override void updateEat() => isEat = grains.size() > 0 && (isEat || hunger);

    protected override void updatePos()
    {
        if (isEat && grains.size() > 0)
        {
            headForGrain();
        }
        else if ((isEat || !isLeader) && (indexFood == FarmScr.PondGrains || LoadMap.isTrans(x, y)))
        {
            // With no leader found, the target is worked out from (0, 0), which Chicken then
            // clamps into its yard.
            var leader = findLeader();
            setFollowPos(leader?.x ?? 0, leader?.y ?? 0);
        }
        else
        {
            setPos();
        }
    }

    protected override void setAngleAndDis()
    {
        base.setAngleAndDis();
        if (isLeader && !isEat)
        {
            // Only the length is cut, not the direction: a target 400 away ends the step just past
            // 150.
            distant = Math.Min(distant, LongestLeaderStep);
        }
    }

    protected override void reset()
    {
        if (hunger && isEat && findGrainInReach() is { } grain)
        {
            grains.removeElement(grain);
            LoadMap.dynamicLists.removeElement(grain);
            isEat = false;
            v = 1;
            // Meal.None leaves the animal hungry, so it heads for another grain if any remain.
            hunger = FarmScr.doEat(grain.itemID, IDDB) == Meal.None;
        }

        stop();
        cycle = isLeader ? 100 : 100 - indexFood * CRes.rnd(70);
    }

    private void headForGrain()
    {
        if (getPosEat() is { } grain)
        {
            aimAt(grain.x, grain.y);
            v = 2;
        }
        else
        {
            setPos();
        }
    }

    private Point? findGrainInReach()
    {
        foreach (var grain in grains)
        {
            // A step ends only past its target, so an exact match could miss; 2 units off still
            // counts, 3 does not.
            if (Math.Abs(grain.x - x) <= Reach && Math.Abs(grain.y - y) <= Reach)
            {
                return grain;
            }
        }

        return null;
    }

    private AnimalDan? findLeader()
    {
        foreach (var other in LoadMap.playerLists)
        {
            if (other is AnimalDan leader && leader.IDDB == captainID)
            {
                return leader;
            }
        }

        return null;
    }
}
