namespace Quvelo.Client.City.Overview;

/// <summary>
/// The form that gives a guest account a name, a password and a way to be reached. It keeps what the player typed
/// until the account is registered, so that a refusal, of the form's own checks or of the server's, costs no retyping.
/// </summary>
public static class RegistrationForm
{
    private static readonly string[][] Labels =
    [
        ["Tên:", ""],
        ["Mật khẩu:", ""],
        ["Nhập lại", "mật khẩu:"],
        ["Số di động", "hoặc email:"],
    ];

    private const int LongestContact = 64;

    private static TField[]? kept;

    /// <summary>The form has been sent, and the server's answer, a refusal or the registration, is still to come.</summary>
    private static bool isAwaitingAnswer;

    public static void Show()
    {
        var fields = kept ??= Create();
        foreach (var field in fields)
        {
            field.parent = Canvas.currentMyScreen;
        }

        FormField.Show(fields, "Đăng Ký", Labels, Submit);
    }

    /// <summary>The account is registered: a later form starts empty.</summary>
    public static void Forget() => (kept, isAwaitingAnswer) = (null, false);

    /// <summary>
    /// What the OK of a message from the server does: after a refusal of the sent form it is shown again, as the
    /// player left it.
    /// </summary>
    public static IAction AfterServerMessage()
    {
        var isRefusal = isAwaitingAnswer;
        isAwaitingAnswer = false;
        return isRefusal ? () =>
        {
            Canvas.endDlg();
            Show();
        }
        : Canvas.IActionOk;
    }

    private static TField[] Create()
    {
        var fields = new TField[Labels.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            fields[i] = FormField.Create(isSecret: i is 1 or 2, Submit);
        }

        // The name is one the login screen can take again: unaccented letters and digits.
        fields[0].isUser = true;

        // As long as the server keeps: room for any phone number and nearly every e-mail address.
        fields[^1].maxTextLenght = LongestContact;
        return fields;
    }

    private static void Submit()
    {
        if (kept is [var name, var password, var repeated, var contact])
        {
            if (name.refused.Length > 0 && name.text.Length > 0)
            {
                // Keys that a name cannot hold were dropped, perhaps just before Return: the name goes only once the
                // player has seen what it became.
                Canvas.startOKDlg(T.nameWithoutRefused(name.refused, name.text));
                name.forgetRefused();
                name.endHint();
                return;
            }

            Send(name.text, password.text, repeated.text, contact.text);
        }
    }

    private static string? ProblemWith(string name, string password, string again) => (name, password, again) switch
    {
        ("", _, _) => "Bạn chưa nhập tên",
        (_, "", _) or (_, _, "") => "Bạn chưa nhập mật khẩu",
        _ when password != again => "Hai mật khẩu không giống nhau",
        _ => null,
    };

    private static void Send(string name, string password, string repeated, string contact)
    {
        if (ProblemWith(name, password, repeated) is { } problem)
        {
            Canvas.startOKDlg(problem);
            return;
        }

        InputFace.gI().close();
        GlobalService.gI().doRegisterByEmail(name, password, contact);
        isAwaitingAnswer = true;
    }
}
