namespace Quvelo.Client.City.Streets;

/// <summary>The form that asks for the current password and, twice, for a new one.</summary>
public static class ChangePasswordForm
{
    /// <summary>What can be wrong with the form, in the order of <see cref="T.enterPass"/>.</summary>
    public enum Problem
    {
        None = -1,
        NoCurrent,
        NoNew,
        NoRepetition,
        RepetitionDiffers,
        Unchanged,
    }

    /// <param name="request">Sends the current password and the new one, once the form is in order.</param>
    public static void Show(Action<string, string> request)
    {
        var fields = new TField[3];
        for (var i = 0; i < fields.Length; i++)
        {
            fields[i] = FormField.Create(isSecret: true, Submit);
        }

        FormField.Show(fields, T.changePass, T.nameChangePass, Submit);

        void Submit() => Send(request, fields[0].text, fields[1].text, fields[2].text);
    }

    public static Problem setEnterPass(string old, string wanted, string repeated) => (old, wanted, repeated) switch
    {
        (not "", _, _) when wanted == old => Problem.Unchanged,
        (_, not "", not "") when wanted != repeated => Problem.RepetitionDiffers,
        (_, _, "") => Problem.NoRepetition,
        (_, "", _) => Problem.NoNew,
        ("", _, _) => Problem.NoCurrent,
        _ => Problem.None,
    };

    private static void Send(Action<string, string> request, string current, string wanted, string repeated)
    {
        if (setEnterPass(current, wanted, repeated) is not Problem.None and var problem)
        {
            Canvas.startOKDlg(T.enterPass[(int)problem]);
            return;
        }

        request(current, wanted);
        Canvas.startWaitDlg();
        InputFace.gI().close();
    }
}
