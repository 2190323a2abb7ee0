namespace Quvelo.Client.Account.Login;

// The login record, which carries the screen's state from one run to the next. Its passwords are stored protected.
public sealed partial class LoginScr
{
    private const string LoginRecord = "qvlogin";
    private const string OldServerRecord = "quveloSV";

    /// <summary>A value that the record carries and nothing depends on.</summary>
    public static int aa;

    public static bool isSelectedLanguage;

    public void saveLogin()
    {
        var secrets = Host.Current.Secrets;
        var record = new DataOutputStream();
        record.writeUTF(GameMidlet.version).writeByte(selected).writeUTF(numSupport).writeBoolean(isCheckBox);
        record.writeUTF(nameVir).writeUTF(secrets.Protect(passVir));
        if (isCheckBox)
        {
            record.writeUTF(tfUser.text).writeUTF(secrets.Protect(tfPass.text));
        }
        record.writeInt(aa).writeBoolean(isSelectedLanguage).writeByte(ServerListScr.selected).writeBoolean(isAccVir);
        RMS.saveRMS(LoginRecord, record.toByteArray());
    }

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
