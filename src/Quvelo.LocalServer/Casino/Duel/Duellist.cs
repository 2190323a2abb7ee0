namespace Quvelo.LocalServer.Casino.Duel;

/// <summary>
/// One side of a duel. Swords hit the shield first and fire goes past it; shields, hearts and magic build up; diamonds
/// do nothing. Full magic doubles the next hit, and each step of a cascade hits a quarter harder.
/// </summary>
public sealed class Duellist
{
    public const int FullHealth = 200;
    public const int FullMagic = 100;

    private const int FullDefence = 60;
    private const int SwordDamage = 8;
    private const int FireDamage = 6;
    private const int DefencePerShield = 5;
    private const int HealthPerHeart = 4;
    private const int MagicPerGem = 12;

    /// <summary>Longer cascades hit no harder, or one lucky move would end a duel.</summary>
    private const int StrongestCombo = 3;

    public int Health { get; private set; } = FullHealth;

    public int Magic { get; private set; }

    public int Defence { get; private set; }

    /// <summary>Applies the gems of one clearing.</summary>
    /// <param name="combo">1 for the lines of the swap itself, and one more for each fall since.</param>
    public Blow Use(GemKind[] gems, int combo, Duellist foe)
    {
        var (swords, fires) = (gems.Count(GemKind.Sword), gems.Count(GemKind.Fire));
        var isHit = swords + fires > 0;
        var isRage = isHit && Magic == FullMagic;
        var quarters = (3 + Math.Min(combo, StrongestCombo)) * (isRage ? 2 : 1);
        var damage = foe.Suffer(swords * SwordDamage * quarters / 4, fires * FireDamage * quarters / 4);

        Magic = Math.Min(FullMagic, (isRage ? 0 : Magic) + gems.Count(GemKind.Magic) * MagicPerGem);
        Health = Math.Min(FullHealth, Health + gems.Count(GemKind.Heart) * HealthPerHeart);
        Defence = Math.Min(FullDefence, Defence + gems.Count(GemKind.Shield) * DefencePerShield);
        return new Blow(isHit, isRage, damage);
    }

    /// <summary>What a gem is worth to a resident in this state.</summary>
    public int Worth(GemKind gem) => gem switch
    {
        GemKind.Sword => SwordDamage,
        GemKind.Fire => FireDamage,
        GemKind.Heart when Health < FullHealth / 3 => SwordDamage,
        GemKind.Heart when Health < FullHealth => HealthPerHeart,
        GemKind.Shield when Defence < FullDefence => DefencePerShield,
        GemKind.Magic when Magic < FullMagic => DefencePerShield,
        _ => 0,
    };

    private int Suffer(int blockable, int piercing)
    {
        var blocked = Math.Min(Defence, blockable);
        var damage = Math.Min(Health, blockable - blocked + piercing);
        Defence -= blocked;
        Health -= damage;
        return damage;
    }

    /// <param name="Damage">The health that the foe has lost.</param>
    public readonly record struct Blow(bool IsHit, bool IsRage, int Damage);
}
