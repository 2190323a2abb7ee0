/*
 * Plays out the effect of a clearing on the two fighters. applyStanding stores the server's
 * figures as pending changes and queues a hit as an attacker and victim pair; updateBars then
 * moves the pending amounts into the bars, while updateAttack walks the first pair through
 * approach, strike and return. The attacker's task tells whether the attack has begun, and
 * countHit tells which stage it is in, so both must be reset together, as forgetAttacks and
 * comeHome do.
 */
namespace Quvelo.Client.Portal.Diamond;

// What a clearing does to the characters: the bars drain and fill, and the mover walks over and strikes.
public sealed partial class DiamondScr
{
    private const int NoHit = -1;
    private const int WalkingHome = -2;
    private const int HitTicks = 20;
    private const int SpecialHitTicks = 30;
    private const int ShieldBlinks = 20;
    private const int StrikingDistance = 28 * hd;
    private const int Triumphant = 10;

    /// <summary>The attack on the stage, then the answer to it: a turn can be shorter than a walk.</summary>
    private readonly List<(Quvelo Attacker, Quvelo Victim)> attacks = [];

    /// <summary>The ticks that the attacker still strikes for, or the state before or after that.</summary>
    private int countHit = NoHit;

    /// <summary>The attack is a special one, struck in a rage ("nộ").</summary>
    private bool isNo;

    /// <summary>
    /// Limits one tick's change in either direction: with a step of 3, a pending -30 gives -3 and a
    /// pending 2 gives 2.
    /// </summary>
    private static int drained(int pending, int step) => Math.Clamp(pending, -step, step);

    private void applyStanding(Clearing.Standing standing)
    {
        var player = standing.Player;
        (player.fight, player.defence, player.isNo) = (standing.Fight, standing.Defence, standing.IsSpecialHit);
        // Measured from the HP shown now, so a clearing that arrives during a drain replaces the
        // rest of it. With 80 shown, 20 still to lose and a new value of 50, the pending change
        // becomes -30.
        player.plusHP = standing.Hp - player.hp;
        player.plusMP = standing.Mp - player.mp;
        player.setFeel(Quvelo.NOT_FEEL);
        isNo |= standing.IsSpecialHit;
        if (player.fight <= 0 || getPlayer(turn) is not { } mover || mover == player)
        {
            return;
        }

        // A pair that is already waiting or on the stage is not queued twice.
        if (!attacks.Contains((mover, player)))
        {
            attacks.Add((mover, player));
        }

        if (player.defence > 0)
        {
            player.countDefent = ShieldBlinks;
        }
    }

    private void forgetAttacks()
    {
        attacks.ForEach(static attack => attack.Attacker.task = Quvelo.TASK_NONE);
        attacks.Clear();
        countHit = NoHit;
        isNo = false;
    }

    private void updateAttack()
    {
        if (attacks is not [var (attacker, victim), ..])
        {
            return;
        }

        if (attacker.task != Quvelo.TASK_BUSY)
        {
            attacker.task = Quvelo.TASK_BUSY;
            // The target lies beside the victim, on the side the attacker comes from, so the two
            // do not overlap.
            attacker.setPosTo(victim.x + Math.Sign(attacker.x - victim.x) * StrikingDistance, victim.y);
        }
        else if (Math.Abs(attacker.xCur - attacker.x) <= attacker.v)
        {
            // A character stops as soon as it is within a step of its target.
            attacker.x = attacker.xCur;
            if (countHit == WalkingHome)
            {
                comeHome(attacker);
            }
            else
            {
                strike(attacker, victim);
            }
        }
    }

    private void strike(Quvelo attacker, Quvelo victim)
    {
        if (attacker.isNo && Canvas.gameTick % 6 == 3)
        {
            addFireNo(attacker.x, attacker.y - attacker.height * hd);
        }

        if (countHit == NoHit)
        {
            victim.setFeel(Quvelo.DAZED);
            victim.action = Base.NAM_NGHI;
            // The blow lands on the first tick beside the victim; later ticks only count down.
            countHit = isNo ? SpecialHitTicks : HitTicks;
        }
        else if (--countHit < 0)
        {
            // The countdown has just reached -1, which equals NoHit, so it must be overwritten at
            // once or the strike would start over.
            countHit = WalkingHome;
            attacker.setPosTo(homeOf(attacker), attacker.y);
        }
    }

    private void comeHome(Quvelo attacker)
    {
        attacks.RemoveAt(0);
        countHit = NoHit;
        // The rage lasts beyond this attack only if the next attacker is in one too.
        isNo &= attacks.Count > 0 && attacks[0].Attacker.isNo;
        attacker.task = Quvelo.TASK_NONE;
        attacker.action = Base.STAND;
        attacker.direct = attacker.dirFirst;
        if (attacker.IDDB == idWin)
        {
            attacker.doAction(Base.JUMPS);
            attacker.setFeel(Triumphant);
        }
        else if (idWin != Nobody)
        {
            attacker.setFeel(Quvelo.CRY);
        }
    }

    private void updateBars()
    {
        foreach (var fighter in fighters)
        {
            // Takes about a hundredth of the maximum per tick: 250 gives 3. The floor of 0 keeps
            // the step positive, since Math.Clamp throws when its bounds are reversed.
            var step = Math.Max(0, fighter.maxHP) / 100 + 1;
            var (hp, mp) = (drained(fighter.plusHP, step), drained(fighter.plusMP, step));
            fighter.hp += hp;
            // What the bar gains the pending amount loses, so their sum stays at the server's
            // value.
            fighter.plusHP -= hp;
            fighter.mp += mp;
            fighter.plusMP -= mp;
            if (fighter.countDefent > 0 && !isFlickering)
            {
                fighter.countDefent--;
            }
        }
    }
}
