/*
 * Carries out the row that the player picks. doCenter either asks for an amount and sends a
 * transfer between the main and farm accounts, or hands the option to doBuy, which opens a web
 * page, shows a card form or asks the server for an SMS, depending on its kind. Requests to the
 * server are followed by a waiting dialog.
 */
using System.Globalization;

namespace Quvelo.Client.City.TopUp;

// What the rows do.
public sealed partial class MoneyScr
{
    private const int ToMain = 0;
    private const int ToFarm = 1;

    private static void transfer(int amount, int direction)
    {
        FarmService.gI().doTransMoney(amount, direction);
        Canvas.startWaitDlg();
    }

    private static void offerPage(WebLink? page)
    {
        if (page is null)
        {
            Out.warn("A top-up option is not a web address.");
            return;
        }

        Canvas.startOKDlg(T.doYouWantExitIntoRegion, () => GameMidlet.flatForm(page.ToString()));
    }

    /// <summary>Runs the selected row.</summary>
    private void doCenter()
    {
        // An empty list has rowCount 0 while selected is 0, so there would be no row to read.
        if (selected >= rowCount)
        {
            return;
        }

        if (isTransfer)
        {
            // Row and direction run opposite ways: row 0 sends 1 (ToFarm), row 1 sends 0 (ToMain).
            doInputMoney(selected == 0 ? ToFarm : ToMain);
        }
        else
        {
            doBuy(avs[selected]);
        }
    }

    /// <summary>
    /// Unknown needs no case, since setQuveloList drops such options.
    /// </summary>
    private void doBuy(MoneyInfo option)
    {
        switch (option.kind)
        {
            case TopUpKind.WebPage:
                offerPage(option.pageFor(GameMidlet.quvelo.name));
                break;
            case TopUpKind.ScratchCard:
                doLoadCard(option.cardLink, option.info);
                break;
            case TopUpKind.ServerSms:
                QuveloService.gI().doSMSServerLoad(option.smsText);
                Canvas.startWaitDlg();
                break;
        }
    }

    private static void doInputMoney(int direction) =>
        ipKeyboard.openKeyBoard(T.number, ipKeyboard.NUMBERIC, "", typed => transferTyped(typed, direction));

    /// <summary>
    /// Empty input does nothing. Text such as "12a", or a number above 2147483647, fails to parse
    /// and is only logged.
    /// </summary>
    private static void transferTyped(string typed, int direction)
    {
        if (int.TryParse(typed, CultureInfo.InvariantCulture, out var amount))
        {
            transfer(amount, direction);
        }
        else if (typed.Length > 0)
        {
            Out.warn("The amount to transfer is not a whole number.");
        }
    }

    private void doLoadCard(string link, string title)
    {
        // A card's serial and code are unaccented letters and digits, which an input method would give accents.
        TField serial = new("serial", this, null) { isUser = true }, pin = new("pin", this, null) { isUser = true };
        // Reads the fields when it runs, so it sends what has been typed by then.
        void send() => sendLoadCard(link, serial.text, pin.text);
        serial.action = pin.action = send;
        var form = InputFace.gI();
        form.setInfo([serial, pin], title, T.loadCard, new Command(T.finish, send), Canvas.hCan);
        form.iAcClose = TField.close;
        form.show();
    }

    /// <summary>
    /// The next form comes from running the selected row again, so the selection must still be on
    /// this card option.
    /// </summary>
    private void sendLoadCard(string link, string serial, string pin)
    {
        if (serial.Length == 0 || pin.Length == 0)
        {
            // Entry 0 also serves when both fields are empty; entry 1 means that just the pin is
            // missing.
            Canvas.startOKDlg(T.enterCard[serial.Length == 0 ? 0 : 1]);
            return;
        }

        GlobalService.gI().doLoadCard(link, serial, pin);

        // An empty form for the next card waits under the dialog.
        doCenter();
        Canvas.startWaitDlg();
    }
}
