namespace Quvelo.Client.World.Data;

// The saved account, and helpers for other records.
public static partial class QuveloData
{
    private const string AccountRecord = "my_account";

    public static void loadMyAccount()
    {
        if (initLoad(AccountRecord) is not { } record)
        {
            return;
        }

        try
        {
            Canvas.user = record.readUTF();
            Canvas.pass = Host.Current.Secrets.Unprotect(record.readUTF());
            ServerListScr.selected = record.readByte();
        }
        catch (IOException)
        {
            // A record that ends early leaves the fields it did not reach as they are.
        }
    }

    public static void saveMyAccount()
    {
        var writer = new myWriter();
        writer.writeUTF(Canvas.user);
        writer.writeUTF(Host.Current.Secrets.Protect(Canvas.pass));
        writer.writeByte(ServerListScr.selected);
        RMS.saveRMS(AccountRecord, writer.getData());
    }

    public static myReader? initLoad(string name) => RMS.loadRMS(name) is { } bytes ? new(bytes) : null;

    public static void delRMS() => RMS.deleteAll();

    /// <summary>Deletes a record that could not be read.</summary>
    public static void delErrorRms(string name) => RMS.delete(name);
}
