/*
 * Maps the sign-in, registration and money commands to readers that decode a payload and hand its
 * values to the login and registration screens or to globalLogicHandler. accountReader is the
 * first lookup that onMessage makes, and a null from it lets the next lookup try. Values are known
 * only by their position, so the order of the read calls is the message format. Text that replaces
 * stored credentials goes through readCredential, whose exception is caught in readGlobal and ends
 * the message.
 */
namespace Quvelo.Client.Network.Handlers;

// Signing in, the account and its money.
public sealed partial class GlobalMessageHandler
{
    private const int AskPersonalData = 0;
    private const int PersonalDataAccepted = 1;
    private const int ShowPlayTimeWarning = 3;
    private const int EmailRegistered = 2;

    /// <summary>
    /// A name or password that replaces the stored one, of which there may be no other copy. A text that was cut
    /// short reads as empty or padded with U+0000, and would lock the player out.
    /// </summary>
    private static string readCredential(myReader reader) => reader.readUTF() is [.., not '\0'] text
        ? text
        : throw new EndOfStreamException("A name or password is incomplete.");

    /// <summary>
    /// Arguments are evaluated from left to right, so an incomplete second text throws before
    /// onLoginNewGame is called with either of them.
    /// </summary>
    private static void readIssuedAccount(myReader reader) =>
        LoginScr.gI().onLoginNewGame(readCredential(reader), readCredential(reader));

    private static void readSupportNumber(myReader reader)
    {
        var number = reader.readUTF();
        reader.readInt();
        LoginScr.gI().onNumSupport(number);
    }

    private static void readEmailRegistration(myReader reader)
    {
        int step = reader.readByte();
        if (step == EmailRegistered)
        {
            // Step 2 carries two credentials and no message text. With another step the single
            // text is the message, and both credentials are passed as empty.
            MiniMap.gI().onRegisterByEmail(step, "", readCredential(reader), readCredential(reader));
        }
        else
        {
            MiniMap.gI().onRegisterByEmail(step, reader.readUTF(), "", "");
        }
    }

    private static void readPersonalDataStep(myReader reader)
    {
        // A step without a case, such as 2, changes nothing but still counts as read, so the area
        // handler sees that message too.
        switch (reader.readByte())
        {
            case AskPersonalData:
                RegisterInfoScr.isTrue = reader.readBoolean();
                RegisterInfoScr.isCreate = true;
                break;
            case PersonalDataAccepted:
                RegisterInfoScr.gI().onCreate();
                break;
            case ShowPlayTimeWarning:
                Canvas.isPaint18 = true;
                break;
        }
    }

    /// <summary>
    /// The two login results are claimed only while no area handler is set; otherwise they get null
    /// here and go to that handler.
    /// </summary>
    private PayloadReader? accountReader(sbyte command) => command switch
    {
        Cmd_Message.LOGIN_SUCESS when miniGameMessageHandler == null => readLoginSuccess,
        Cmd_Message.LOGIN_FAIL when miniGameMessageHandler == null => r => globalLogicHandler.onLoginFail(r.readUTF()),
        Cmd_Message.LOGIN_NEW_GAME => readIssuedAccount,
        Cmd_Message.NUMBER_SUPPORT => readSupportNumber,
        Cmd_Message.GET_HANDLER => r => globalLogicHandler.doGetHandler(r.readByte()),
        Cmd_Message.CHANGE_PASS => r => LoginScr.gI().onChangePass(readCredential(r)),
        Cmd_Message.REGISTER_BY_EMAIL => readEmailRegistration,
        Cmd_Message.REQUEST_REGISTER => r => RegisterScr.gI().onRegister(readCredential(r), readCredential(r)),
        Cmd_Message.CRE_CHARACTER => r => RegisterScr.gI().onCreaCharacter(r.readBoolean()),
        Cmd_Message.CREATE_CHAR_INFO => readPersonalDataStep,
        Cmd_Message.UPDATE_MONEY => MoneyMessages.onUpdateMoney,
        Cmd_Message.CHANS_MONEY_XENG => MoneyMessages.onChips,
        Cmd_Message.REQUEST_CHARGE_MONEY_INFO => readTopUpOptions,
        _ => null,
    };

    private void readLoginSuccess(myReader reader)
    {
        // First, so that an issued account is kept even if the rest cannot be read.
        LoginScr.gI().saveLogin();
        // Applied before onLoginSuccess, which already uses the player's IDDB.
        LoginReply.Read(reader).Apply();
        globalLogicHandler.onLoginSuccess();
    }

    private void readTopUpOptions(myReader reader)
    {
        var options = new MyVector<MoneyInfo>();
        // No count is sent: entries of four texts run to the end of the payload, and an empty
        // payload gives an empty list.
        while (reader.available() > 0)
        {
            options.addElement(new MoneyInfo
            {
                info = reader.readUTF(),
                smsContent = reader.readUTF(),
                smsTo = reader.readUTF(),
                strID = reader.readUTF(),
            });
        }
        globalLogicHandler.onMoneyInfo(options);
    }
}
