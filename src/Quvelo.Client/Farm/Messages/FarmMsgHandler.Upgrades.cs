/*
 * Applies the answers to upgrades of the barn, pond, land, store and star fruit tree. isOffer
 * reads the leading byte: 0 leads to a dialog whose commands or callbacks send the payment,
 * anything else to the paid result, which changes balances and farm state. The exception is
 * readTreeUpgradeFinished, which starts with a plain success flag and has no price step.
 */
namespace Quvelo.Client.Farm.Messages;

// Every upgrade is answered twice under one code: first with a price offer, then with the result of paying it.
public partial class FarmMsgHandler
{
    /// <summary>
    /// Consumes the byte it tests, so it must be called once, before any other read of the body.
    /// </summary>
    private static bool isOffer(myReader reader) => reader.readByte() == 0;

    private static void readBuildingUpgrade(myReader reader, Action<int, int> request)
    {
        // From here on a null offer stands for the paid result, because the leading byte cannot be
        // read a second time.
        var offer = isOffer(reader) ? reader.readUTF() : null;
        if (offer is null)
        {
            // Only a result carries these five bytes; skipping them in an offer would eat into the
            // balances.
            skipReceipt(reader);
        }

        var (xu, gold, lockedGold) = readBalances(reader);
        if (offer is null)
        {
            // The result holds balances but no new size, so the player's own farm is joined again
            // to get it.
            Canvas.load = Canvas.LoadOpening;
            farm.doJoinFarm(player.IDDB, true);
            FarmScr.isReSize = true;
        }
        else
        {
            // The callbacks keep the request they were given, so barn and pond each pay under
            // their own command. Paying for the barn in gold calls doUpdateFarm(1, 1), in xu
            // doUpdateFarm(1, 0).
            FarmScr.offerPayment(
                offer,
                () => request(FarmPayment.Pay, FarmPayment.BuildingXu),
                () => request(FarmPayment.Pay, FarmPayment.BuildingGold));
        }

        player.updateMoney(xu, gold, lockedGold);
    }

    private static void readLandUpgrade(myReader reader)
    {
        if (isOffer(reader))
        {
            farm.offerPayment(reader.readUTF(), FarmAction.UpgradeLandForXu, FarmAction.UpgradeLandForGold);
            return;
        }

        skipReceipt(reader);
        var (index, text) = (reader.readByte(), reader.readUTF());
        var (gold, lockedGold) = (reader.readInt(), reader.readInt());
        Canvas.startOKDlg(text);
        if (FarmScr.cellAt(index) is { } cell)
        {
            // The answer names the cell but not its new level, so the level is counted up here.
            cell.level++;
        }

        player.updateMoney(player.money[0], gold, lockedGold);
        farm.layOutAgain();
    }

    private static void readStoreUpgrade(myReader reader)
    {
        if (isOffer(reader))
        {
            farm.offerPayment(reader.readUTF(), FarmAction.UpgradeStoreForXu, FarmAction.UpgradeStoreForGold);
            return;
        }

        var (currency, cost) = (reader.readByte(), reader.readInt());
        var (capacity, text) = (reader.readInt(), reader.readUTF());
        // This answer gives the cost instead of a balance, so it is subtracted here. Currency 1 is
        // taken from the farm account, any other value from the gold account.
        player.money[currency == FarmPayment.Xu ? FarmScr.FarmAccount : FarmScr.GoldAccount] -= cost;
        FarmScr.capacityStore = capacity;
        Canvas.startOKDlg(text);
        farm.layOutAgain();
    }

    private static void readTreeUpgradeStarted(myReader reader)
    {
        if (isOffer(reader))
        {
            Canvas.startOKDlg(reader.readUTF(), FarmAction.PayTreeUpgrade, farm);
            return;
        }

        var (cost, minutes) = (reader.readInt(), reader.readShort());
        // As with the store, the cost is subtracted locally, and the fly text shows it as a
        // negative amount.
        player.money[FarmScr.FarmAccount] -= cost;
        FarmScr.starFruil.startCountdown(minutes);
        Canvas.addFlyText(-cost, player.x, player.y - player.height, -1, -1);
    }

    private static void readTreeUpgradeFinished(myReader reader)
    {
        // A false flag ends the message: no picture follows and the tree stays as it is.
        if (reader.readBoolean())
        {
            FarmScr.starFruil.levelUp(reader.readShort());
        }
    }

    private static void readTreeUpgradeBought(myReader reader)
    {
        if (isOffer(reader))
        {
            Canvas.startOKDlg(reader.readUTF(), FarmAction.PayQuickTreeUpgrade, farm);
            return;
        }

        reader.readInt();
        var (picture, gold, lockedGold) = (reader.readShort(), reader.readInt(), reader.readInt());
        // The paid upgrade is complete at once, so the countdown is cleared before the level goes
        // up.
        FarmScr.starFruil.timeFinish = 0;
        FarmScr.starFruil.levelUp(picture);
        player.updateMoney(player.money[0], gold, lockedGold);
    }
}
