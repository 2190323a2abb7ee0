/*
 * Collects a player's personal data and sends it to the server as one message. start() fills the
 * fields, lays the panel out, shows the screen and sets the centre command; that command runs
 * create(), which either shows the first complaint or sends the data and waits. onCreate() ends
 * the wait and goes on to the city map. The fields list ties the steps together: filling, key
 * handling and painting walk it, while the named fields serve layout and checks.
 */
using System.Globalization;

namespace Quvelo.Client.Account.Creation;

/// <summary>The personal-data form, which a server can ask for before it lets a player into the city.</summary>
public sealed class RegisterInfoScr : AccountScreen
{
    private const string SampleCity = "Ho Chi Minh";
    private const string SampleNumber = "0123456789";
    private const string SampleDay = "1";
    private const string SampleYear = "1987";

    public static RegisterInfoScr? me;

    /// <summary>The server has asked for the form, and it has not been shown yet.</summary>
    public static bool isCreate;

    /// <summary>The server wants the form to open filled with samples.</summary>
    public static bool isTrue;

    /// <summary>
    /// Filled by addField alone, in the order of the constructor. That order is the order of
    /// painting and updating; the place on the panel comes from the row given in layOut.
    /// </summary>
    private readonly List<(TField Field, string Sample)> fields = [];
    private readonly TField tfUser, tfAddress, tfNumberPhone;

    /// <summary>The day, month and year of birth.</summary>
    private readonly TField tfNgay, tfThang, tfnam;

    /// <summary>The identity card's number, and its date and place of issue.</summary>
    private readonly TField tfCMND, tfNgayCap, tfNoiCap;

    private string[] strInfo = [];
    private int x, y, w, h;

    private RegisterInfoScr()
    {
        tfUser = addField("tfUser", T.fullName, "Nguyển Văn A");
        tfnam = addField("tfnam", T.birthYear, SampleYear, TField.INPUT_TYPE_NUMERIC);
        tfThang = addField("tfThang", T.birthMonth, SampleDay, TField.INPUT_TYPE_NUMERIC);
        tfNgay = addField("tfNgay", T.birthDay, SampleDay, TField.INPUT_TYPE_NUMERIC);
        tfAddress = addField("tfAddress", T.address, SampleCity);
        tfCMND = addField("tfCMND", T.idCardNumber, SampleNumber, TField.INPUT_TYPE_NUMERIC);
        tfNgayCap = addField("tfNgayCap", T.issueDate, "1/1/2010");
        tfNoiCap = addField("tfNoiCap", T.issuePlace, SampleCity);
        tfNumberPhone = addField("tfNumberPhone", T.phoneNumber, SampleNumber);
    }

    /// <summary>
    /// Hangs on the phone field's position, so it is valid only once layOut has placed that field.
    /// </summary>
    private int noteTop => tfNumberPhone.y + tfNumberPhone.height + 3 * hd;

    public static RegisterInfoScr gI() => me ??= new RegisterInfoScr();

    /// <summary>Shows the form, empty or filled with samples.</summary>
    public void start(bool withSamples)
    {
        foreach (var (field, sample) in fields)
        {
            field.setText(withSamples ? sample : "");
        }
        layOut();
        sendBusAway();
        switchToMe();
        // Built after layOut because it copies the panel's position and size; made earlier, the
        // button would stand where the previous layout, or none, had put the panel.
        center = new Command(T.createProfile, create, x + w / 2, y + h + 2 * hd);
        Canvas.endDlg();
    }

    /// <summary>The server has accepted the data.</summary>
    public void onCreate()
    {
        Canvas.endDlg();
        MapScr.gI().joinCitymap();
    }

    /// <summary>
    /// Empty on purpose of overriding: the base class would open the login menu over the form.
    /// </summary>
    public override void doMenu()
    {
    }

    public override void update()
    {
        // Runs on each update, so a bad number is replaced soon after it is typed. The base update
        // is not called, which is why the map stands still here.
        repair(tfNgay, SampleDay);
        repair(tfThang, SampleDay);
        repair(tfnam, SampleYear);
    }

    public override void updateKey()
    {
        base.updateKey();
        foreach (var (field, _) in fields)
        {
            field.update();
        }
    }

    public override void keyPress(int keyCode)
    {
        // The focused field is shared by all screens, so a key is taken only when that field was
        // created with this form as its parent.
        if (TField.currentTField is { } field && field.parent == this)
        {
            field.keyPressed(keyCode);
        }
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        if (Canvas.currentDialog != null)
        {
            return;
        }
        Canvas.paint.paintPopupBack(g, x, y, w, h, NoCloseButton, false);
        var font = Canvas.fontChatB;
        for (var i = 0; i < strInfo.Length; i++)
        {
            font.drawString(g, strInfo[i], x + w / 2, noteTop + font.getHeight() * i, FontX.CENTER);
        }
        foreach (var (field, _) in fields)
        {
            field.paint(g);
        }
        base.paint(g);
    }

    /// <summary>
    /// Accepts plain digits only: "007" gives 7, while a sign, a space, an empty text or a value
    /// beyond int, such as 3000000000, gives null.
    /// </summary>
    private static int? numberIn(TField field) =>
        int.TryParse(field.text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static void repair(TField field, string fallback)
    {
        // An empty field is left alone, so that the player can clear it and type anew;
        // firstComplaint reports it if it stays empty.
        if (field.text.Length > 0 && numberIn(field) == null)
        {
            field.setText(fallback);
        }
    }

    private TField addField(string name, string placeholder, string sample, int inputType = TField.INPUT_TYPE_ANY)
    {
        var field = new TField(name, this, null) { sDefaust = placeholder, inputType = inputType };
        fields.Add((field, sample));
        return field;
    }

    private void layOut()
    {
        w = Math.Min(240 * hd, Canvas.w);
        x = (Canvas.w - w) / 2;
        // Centres a nominal height of 210 rather than h, which is known only after the fields are
        // placed and the note is split into lines.
        y = (Canvas.h - 210 * hd) / 2 + 10 * hd - PaintPopup.hButtonSmall / 2;
        // With hd = 1 and w = 240, left is x + 14, whole is 218 and third is 200 / 3 = 66.
        var (left, whole, third) = (x + 14 * hd, w - 22 * hd, (w - 40 * hd) / 3);
        place(tfUser, 0, left, whole);
        // Three fields share row 1. With the same numbers they span x + 13 to x + 79, x + 88 to x
        // + 154 and x + 166 to x + 232, so they do not overlap.
        place(tfNgay, 1, x + 13 * hd, third);
        place(tfThang, 1, x + w / 2 + hd - third / 2, third);
        place(tfnam, 1, x + w - 8 * hd - third, third);
        place(tfAddress, 2, left, whole);
        place(tfCMND, 3, left, whole);
        place(tfNgayCap, 4, left, (w - 42 * hd) / 2);
        place(tfNoiCap, 4, x + w - 10 * hd - whole / 2, whole / 2);
        place(tfNumberPhone, 5, left, whole);

        strInfo = Canvas.fontChatB.splitFontBStrInLine(T.under18Note, w - 20 * hd);
        var noteHeight = strInfo.Length * Canvas.fontChatB.getHeight();
        // The panel ends 7 * hd below the note's last line, but is capped so that a long note
        // cannot push its height past the canvas less one small button.
        h = Math.Min(noteTop + noteHeight + 7 * hd - y, Canvas.hCan - PaintPopup.hButtonSmall);
    }

    /// <summary>
    /// Reads the field's own height, so rows line up only while the fields are equally high. With
    /// height 20 and hd = 1, row 3 lies at y + 7 + 3 * 22 = y + 73.
    /// </summary>
    private void place(TField field, int row, int left, int width) =>
        (field.x, field.y, field.width) = (left, y + 7 * hd + row * (field.height + 2 * hd), width);

    // A number too large for its place in the message would reach the server as another date, so it counts as missing.
    private string? firstComplaint()
    {
        (bool IsGiven, string Complaint)[] checks =
        [
            (tfUser.text.Length > 0, T.missingFullName),
            (numberIn(tfNgay) <= byte.MaxValue, T.missingBirthDay),
            (numberIn(tfThang) <= byte.MaxValue, T.missingBirthMonth),
            (numberIn(tfnam) <= ushort.MaxValue, T.missingBirthYear),
            (tfAddress.text.Length > 0, T.missingAddress),
            (tfCMND.text.Length > 0, T.missingIdCard),
            (tfNgayCap.text.Length > 0, T.missingIssueDate),
            (tfNoiCap.text.Length > 0, T.missingIssuePlace),
        ];
        // When all checks pass, Find returns the default tuple, whose Complaint is null, and
        // create() takes that as consent. An unreadable number fails its check too, since
        // comparing null with <= gives false. The phone number has no check and may be sent empty.
        return Array.Find(checks, check => !check.IsGiven).Complaint;
    }

    private void create()
    {
        ipKeyboard.close();
        if (firstComplaint() is { } complaint)
        {
            Canvas.startOKDlg(complaint);
            return;
        }
        Canvas.startWaitDlg();
        // The zeros only turn int? into int: firstComplaint has already stopped a form in which
        // one of the three numbers is missing.
        GlobalService.gI().createCharInfo(
            tfUser.text, numberIn(tfNgay) ?? 0, numberIn(tfThang) ?? 0, numberIn(tfnam) ?? 0, tfAddress.text,
            tfCMND.text, tfNgayCap.text, tfNoiCap.text, tfNumberPhone.text);
    }
}
