namespace Quvelo.Client.Basics;

/// <summary>The sound numbers. Each clip is packaged as "sound/" followed by the name of its constant.</summary>
public static partial class SoundManager
{
    // Effects. "dao dat" is digging, "tuoi nuoc" watering and "thu hoach" harvesting.
    public const int snd_effect_fishing_reel = 0;
    public const int snd_effect_fish = 1;
    public const int snd_effect_buy = 2;
    public const int snd_effect_earned_money = 3;
    public const int snd_effect_dao_dat = 4;
    public const int snd_effect_tuoi_nuoc = 5;
    public const int snd_effect_thu_hoach = 6;
    public const int snd_effect_touch = 7;
    public const int snd_effect_pig = 8;
    public const int snd_effect_chicken = 9;
    public const int snd_effect_cow = 10;
    public const int snd_effect_dog = 11;

    // Voices, "_b" of a boy and "_g" of a girl. "leuleu" is teasing.
    public const int snd_qvo_angry_b = 30;
    public const int snd_qvo_angry_g = 31;
    public const int snd_qvo_cry_b = 32;
    public const int snd_qvo_cry_b_2 = 33;
    public const int snd_qvo_cry_g = 34;
    public const int snd_qvo_cry_g_2 = 35;
    public const int snd_qvo_fight = 36;
    public const int snd_qvo_fight_2 = 37;
    public const int snd_qvo_fight_3 = 38;
    public const int snd_qvo_fight_4 = 39;
    public const int snd_qvo_jump_b = 40;
    public const int snd_qvo_jump_b_2 = 41;
    public const int snd_qvo_jump_g = 42;
    public const int snd_qvo_jump_g_2 = 43;
    public const int snd_qvo_kiss = 44;
    public const int snd_qvo_kiss_2 = 45;
    public const int snd_qvo_kiss_3 = 46;
    public const int snd_qvo_kiss_b = 47;
    public const int snd_qvo_laugh_b = 48;
    public const int snd_qvo_laugh_b_2 = 49;
    public const int snd_qvo_laugh_b_3 = 50;
    public const int snd_qvo_laugh_g = 51;
    public const int snd_qvo_laugh_g_2 = 52;
    public const int snd_qvo_laugh_g_3 = 53;
    public const int snd_qvo_leuleu_b = 54;
    public const int snd_qvo_leuleu_g = 56;

    // Farm animals.
    public const int snd_ani_cow = 70;
    public const int snd_ani_dog = 71;
    public const int snd_ani_pig = 72;
    public const int snd_ani_chicken = 73;

    // Music.
    public const int snd_bg_crow = 80;
    public const int snd_bg_fishing = 81;
    public const int snd_bg_wedding = 82;
    public const int snd_bg_house = 83;
    public const int snd_bg_shop = 84;
    public const int snd_bg_city = 85;
}
