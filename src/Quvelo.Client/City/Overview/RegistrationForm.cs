namespace Quvelo.Client.City.Overview;

/// <summary>The form that gives a guest account a name, a password and a way to be reached.</summary>
public static class RegistrationForm
{
    private static readonly string[][] Labels =
    [
        ["Tên:", ""],
        ["Mật khẩu:", ""],
        ["Nhập lại", "mật khẩu:"],
        ["Số di động", "hoặc email:"],
    ];

    public static void Show()
    {
        var fields = new TField[Labels.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            fields[i] = FormField.Create(isSecret: i is 1 or 2, Submit);
        }

        FormField.Show(fields, "Đăng Ký", Labels, Submit);

        void Submit() => Send(fields[0].text, fields[1].text, fields[2].text, fields[3].text);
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
    }
}
