namespace Quvelo.Client.City.Streets;

/// <summary>The fields of the account forms that open over the city.</summary>
internal static class FormField
{
    public static TField Create(bool isSecret, IAction done) => new("", Canvas.currentMyScreen, done)
    {
        // The login screen takes only letters and digits, so no other password could be typed again.
        isUser = isSecret,
        inputType = isSecret ? TField.INPUT_TYPE_PASSWORD : TField.INPUT_TYPE_ANY,
        autoScaleScreen = true,
    };

    /// <summary>Opens the shared form on the fields, with the first one focused.</summary>
    public static void Show(TField[] fields, string title, string[][] labels, IAction submit)
    {
        fields[0].setFocus(true);
        InputFace.gI().setInfo(fields, title, labels, new Command(T.finish, submit), Canvas.hCan);
        InputFace.gI().show();
    }
}
