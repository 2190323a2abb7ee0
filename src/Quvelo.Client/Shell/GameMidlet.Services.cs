namespace Quvelo.Client.Shell;

/// <summary>The built-in server, text messages and links.</summary>
public static partial class GameMidlet
{
    private const string SmsScheme = "sms://";

    public static void init()
    {
        Out.log($"PROVIDER: {PROVIDER}    {VERSIONCODE}");
        Out.log($"AGENT: {AGENT}");
        useLocalServers();
        loadLanguage();
    }

    /// <summary>Makes the server of the host's settings the only one, in both languages.</summary>
    public static void useLocalServers()
    {
        IPEng = Host.Current.Settings.ServerHost;
        PORTEng = Host.Current.Settings.ServerPort;
        nameSVEng = ["Local", "Game socket"];
        IP = [[[IPEng]], [[IPEng]]];
        PORT = [[[PORTEng]], [[PORTEng]]];
        nameSV = [[[.. nameSVEng]], [[.. nameSVEng]]];
    }

    /// <summary>Sends a text message. An outcome without a callback is told in a dialog.</summary>
    public static void sendSMS(string data, string to, IAction? successAction, IAction? failAction)
    {
        var number = to.Contains(SmsScheme, StringComparison.Ordinal) ? to[SmsScheme.Length..] : to;
        var isSent = SMS.send(data, number) != SMS.NotSent;
        if ((isSent ? successAction : failAction) is { } callback)
        {
            callback();
        }
        else
        {
            Canvas.startOKDlg(isSent ? T.sentMsg : T.canNotSendMsg);
        }
    }

    /// <summary>Opens a web page in the browser. Links come from the server, so anything else is ignored.</summary>
    public static void flatForm(string url)
    {
        if (WebLink.Parse(url) is { } link)
        {
            Host.Current.OpenLink(link);
        }
    }

    private static void loadLanguage()
    {
        if (RMS.loadRMS("qvlanguage") is { } record)
        {
            var reader = new myReader(record);
            saveLanguage = reader.readBoolean();
            loadEnglish = isEnglish = reader.readBoolean();
        }
    }
}
