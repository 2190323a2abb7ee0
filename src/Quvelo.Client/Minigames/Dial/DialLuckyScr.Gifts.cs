namespace Quvelo.Client.Minigames.Dial;

// Handing gifts over. The server has stored them already and sends no balance, so the client adds them itself.
public sealed partial class DialLuckyScr
{
    private const int TicksBetweenGifts = 20;

    /// <summary>
    /// Adds money and experience as soon as they are announced, long before they are shown: any balance that arrives
    /// while the wheel turns holds them already.
    /// </summary>
    private static void credit(MyVector<Gift> gifts, Quvelo winner)
    {
        foreach (var gift in gifts)
        {
            switch (gift.type)
            {
                case Gift.TYPE_XU:
                    winner.setMoney(winner.getMoney() + gift.xu);
                    break;
                case Gift.TYPE_XP:
                    winner.setExp(Math.Max(winner.exp, impliedExperience(winner)) + gift.xp);
                    break;
                case Gift.TYPE_LUONG:
                    winner.setGold(winner.money[Quvelo.LUONG] + gift.luong);
                    break;
            }
        }
    }

    /// <summary>Signing in tells only the level and its percentage. Level n lasts 100 * n.</summary>
    private static int impliedExperience(Quvelo character) =>
        100 * character.lvMain * (character.lvMain - 1) / 2 + character.perLvMain * character.lvMain;

    /// <summary>Lets the gifts fly ("bay") up over a character, one after another.</summary>
    private static void setItemBay(MyVector<Gift> gifts, Quvelo winner, int delay)
    {
        // They rise from above the name, which they would otherwise cross.
        var (x, y) = (winner.x, winner.yAboveName(Canvas.borderFont));
        foreach (var gift in gifts)
        {
            if (gift.type == Gift.TYPE_ITEM && QuveloData.getPart(gift.idPart) is { } part)
            {
                Canvas.addFlyText(0, x, y, -1, PartIcons.Of(part), delay);
            }
            else if (gift.unit.Length > 0)
            {
                delay += TicksBetweenGifts;
                var blank = gift.type == Gift.TYPE_XP ? " " : "";
                Canvas.addFlyTextSmall($"+{gift.label}{blank}{gift.unit}", x, y, -1, 1, delay);
            }
        }
    }
}
