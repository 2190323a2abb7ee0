namespace Quvelo.Client.Minigames.Dial;

// Handing gifts over. The server has stored them already and sends no balance, so the client adds them itself.
public sealed partial class DialLuckyScr
{
    private const int TicksBetweenGifts = 20;

    /// <summary>Gives a character its gifts, and lets them fly ("bay") up over it one after another.</summary>
    private static void setItemBay(MyVector<Gift> gifts, Quvelo winner, int delay)
    {
        var (x, y) = (winner.x, winner.y - 50);
        foreach (var gift in gifts)
        {
            if (gift.type == Gift.TYPE_ITEM && QuveloData.getPart(gift.idPart) is { } part)
            {
                Canvas.addFlyText(0, x, y, -1, PartIcons.Of(part), delay);
            }
            else if (credit(gift, winner) is { } text)
            {
                delay += TicksBetweenGifts;
                Canvas.addFlyTextSmall(text, x, y, -1, 1, delay);
            }
        }
    }

    /// <summary>Adds money or experience, and gives the text that says so; none for any other gift.</summary>
    private static string? credit(Gift gift, Quvelo winner)
    {
        switch (gift.type)
        {
            case Gift.TYPE_XU:
                winner.setMoney(winner.getMoney() + gift.xu);
                return $"+{gift.xu}{T.xu}";
            case Gift.TYPE_XP:
                winner.setExp(Math.Max(winner.exp, impliedExperience(winner)) + gift.xp);
                return $"+{gift.xp} xp";
            case Gift.TYPE_LUONG:
                winner.setGold(winner.money[Quvelo.LUONG] + gift.luong);
                return $"+{gift.luong}{T.gold}";
            default:
                return null;
        }
    }

    /// <summary>Signing in tells only the level and its percentage. Level n lasts 100 * n.</summary>
    private static int impliedExperience(Quvelo character) =>
        100 * character.lvMain * (character.lvMain - 1) / 2 + character.perLvMain * character.lvMain;
}
