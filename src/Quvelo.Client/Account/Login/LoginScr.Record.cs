namespace Quvelo.Client.Account.Login;

// The login record, which carries the screen's state from one run to the next. Its passwords are stored protected.
public sealed partial class LoginScr
{
    private const string LoginRecord = "qvlogin";
    private const string OldServerRecord = "quveloSV";
    private const char Utf8Replacement = '\uFFFD';

    /// <summary>A value that the record carries and nothing depends on.</summary>
    public static int aa;

    public static bool isSelectedLanguage;

    public void saveLogin()
    {
        var secrets = Host.Current.Secrets;
        var record = new DataOutputStream();
        try
        {
            record.writeUTF(GameMidlet.version).writeByte(selected).writeUTF(numSupport).writeBoolean(isCheckBox);
            record.writeUTF(nameVir).writeUTF(secrets.Protect(passVir));
            if (isCheckBox)
            {
                record.writeUTF(tfUser.text).writeUTF(secrets.Protect(tfPass.text));
            }
        }
        catch (ArgumentException e)
        {
            Out.warn($"The login record stays as it was: {e.Message}");
            return;
        }

        record.writeInt(aa).writeBoolean(isSelectedLanguage).writeByte(ServerListScr.selected).writeBoolean(isAccVir);
        RMS.saveRMS(LoginRecord, record.toByteArray());
    }

    /// <summary>
    /// Whether an account that the server gives can be sent back in a login and kept in the record. A text that
    /// reads with replacement characters was not UTF-8, so what would be sent back is not what the server gave.
    /// </summary>
    public static bool canKeep(string name, string pass) =>
        !name.Contains(Utf8Replacement) && !pass.Contains(Utf8Replacement)
        && GlobalService.canLogin(name, pass, GameMidlet.version)
        && myWriter.fits(Host.Current.Secrets.Protect(pass));

    /// <summary>
    /// Applies as much of the record as can be read. A damaged one is deleted, and one from another version takes
    /// all stored data with it, since the caches may be in that version's format.
    /// </summary>
    public void loadLogin()
    {
        if (QuveloData.initLoad(LoginRecord) is not { } record)
        {
            isSelectedLanguage = true;
            return;
        }
        var version = "";
        try
        {
            version = record.readUTF();
            readLoginRecord(record);
        }
        catch (IOException)
        {
            QuveloData.delErrorRms(LoginRecord);
            keepIssuedAccount();
        }
        if (!isSelectedLanguage)
        {
            QuveloData.delErrorRms(OldServerRecord);
        }
        if (version != GameMidlet.version)
        {
            QuveloData.delRMS();
            keepIssuedAccount();
        }
    }

    /// <summary>Writes the record again after it was deleted, if it was the only copy of an issued account.</summary>
    public void keepIssuedAccount()
    {
        if (nameVir.Length > 0)
        {
            isAccVir = true;
            saveLogin();
        }
    }

    private void readLoginRecord(myReader record)
    {
        var secrets = Host.Current.Secrets;
        selected = record.readByte();
        numSupport = record.readUTF();
        isCheckBox = record.readBoolean();
        nameVir = record.readUTF();
        passVir = secrets.Unprotect(record.readUTF());
        if (isCheckBox)
        {
            tfUser.setText(record.readUTF());
            tfPass.setText(secrets.Unprotect(record.readUTF()));
        }
        aa = record.readInt();
        isSelectedLanguage = record.readBoolean();
        ServerListScr.selected = record.readByte();
        isAccVir = record.readBoolean();
    }
}
