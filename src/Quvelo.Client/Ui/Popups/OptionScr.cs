/*
 * Holds the option flags and the volume, stores them as one short byte record, and edits them in a
 * pop-up over the previous screen. `switchToMe` lays out the box, remembers that screen and reads
 * the record; `updateKey` then turns arrow taps into `setMapFocus` calls, which change only the
 * values in memory. The centre button ends the visit: `commandActionPointer` saves and switches
 * back to `lastScr`. Meanwhile `update` and `paint` serve `lastScr` first, so it goes on running
 * behind the box.
 */
namespace Quvelo.Client.Ui.Popups;

/// <summary>The player's options, their record, and the pop-up that changes them.</summary>
public sealed class OptionScr : MyScreen
{
    /// <summary>Indexes of <see cref="mapFocus"/>. For names and directions 0 means shown.</summary>
    public const int SHOW_NAME = 0, SHOW_DIRECTION = 1, SOUND = 2, CONNECTION = 3, LANGUAGE = 4;

    private const string RecordName = "quveloShowName";
    private const int FlagCount = 5;
    private const int MaxVolume = 100;
    private const int VolumeStep = 10;
    /// <summary>
    /// The rows are the first three indexes: names, directions and sound. Connection and language
    /// are stored in the record but have no row here.
    /// </summary>
    private const int RowCount = 3;
    private const int Size = 400;
    /// <summary>
    /// Puts the row centres at 100, 200 and 300 within the box of 400.
    /// </summary>
    private const int RowStep = Size / 4;
    private const int LeftArrowX = 180;
    private const int RightArrowX = Size - 60;
    private const int ArrowBox = 80;
    private const int RowInset = 16;

    public static OptionScr? instance;

    /// <summary>The option flags, each 0 or 1.</summary>
    public readonly int[] mapFocus = new int[FlagCount];

    /// <summary>In percent; 0 is no sound at all.</summary>
    public int volume = 10;

    /// <summary>
    /// One button per row on each side; both arrays are indexed by row, so they need `RowCount`
    /// entries.
    /// </summary>
    private readonly TouchButton[] leftArrows = [new(), new(), new()];
    private readonly TouchButton[] rightArrows = [new(), new(), new()];
    private readonly NumberText volumeText = new();
    private MyScreen? lastScr;
    private int x, y;

    /// <summary>How far the pop-up still has to slide up.</summary>
    private int xL;

    protected override MyScreen? underneath => lastScr;

    public static OptionScr gI() => instance ??= new OptionScr();

    /// <summary>Reads the record, if there is one, and applies its language.</summary>
    public void load()
    {
        // Without a record the flags stay 0, the volume keeps its present value and no language is
        // applied.
        Array.Clear(mapFocus);
        if (RMS.loadRMS(RecordName) is not { } record)
        {
            return;
        }

        var reader = new myReader(record);
        volume = Math.Clamp((int)reader.readByte(), 0, MaxVolume);
        for (var i = 0; i < FlagCount; i++)
        {
            // Anything but 1 becomes 0, because `paintMain` uses the flag as an index into
            // `T.name`.
            mapFocus[i] = reader.readByte() == 1 ? 1 : 0;
        }

        init();
    }

    public void save(int volume)
    {
        this.volume = volume;
        // Six bytes: the volume, then the flags by index. `load` reads them in this same order, so
        // the two must change together.
        RMS.saveRMS(RecordName, [(byte)volume, .. mapFocus.Select(flag => (byte)flag)]);
        init();
    }

    /// <summary>Applies the language.</summary>
    public void init() => Canvas.paint.setLanguage();

    public void initSize()
    {
        labelDone();
        // Starts the box a full canvas height too low; `update` halves this with integer division,
        // so 400 goes 200, 100, 50, 25, 12, 6, 3, 1, 0 in nine updates.
        xL = Canvas.h;
        x = (Canvas.w - Size) / 2;
        y = (Canvas.hCan - Size) / 2;
    }

    /// <summary>Steps the volume in a direction, or toggles any other option.</summary>
    public void setMapFocus(int dir, int i)
    {
        // Only the volume heeds the direction: 95 stepped up stops at 100. For the other options
        // both arrows do the same thing.
        if (i == SOUND)
        {
            volume = Math.Clamp(volume + VolumeStep * dir, 0, MaxVolume);
            // The cast comes before the division; whole numbers would give 0 for every volume
            // below 100.
            SoundManager.setVolume((float)volume / MaxVolume);
        }
        else
        {
            mapFocus[i] = mapFocus[i] == 0 ? 1 : 0;
        }
    }

    public override void switchToMe()
    {
        initSize();
        lastScr = backgroundOver(Canvas.currentMyScreen);
        base.switchToMe();
        load();
        // Derived from the volume, and set after `load`, which overwrites every flag.
        mapFocus[SOUND] = volume != 0 ? 1 : 0;

        // The record just read may hold another language than the one the button was labelled in.
        labelDone();
    }

    private void labelDone() => center = new Command(T.complete, 0, this);

    public override void commandActionPointer(int index, int subIndex)
    {
        save(volume);
        lastScr?.switchToMe();
    }

    public override void update()
    {
        lastScr?.update();
        xL /= 2;
    }

    public override void updateKey()
    {
        base.updateKey();
        for (var row = 0; row < RowCount; row++)
        {
            // The touch box is centred on the painted arrow: in row 0 it spans 60 to 140 below the
            // top of the box, and the left one 140 to 220 across.
            var top = y + RowStep * (row + 1) - ArrowBox / 2;
            if (leftArrows[row].Update(x + LeftArrowX - ArrowBox / 2, top, ArrowBox, ArrowBox))
            {
                setMapFocus(-1, row);
            }

            if (rightArrows[row].Update(x + RightArrowX - ArrowBox / 2, top, ArrowBox, ArrowBox))
            {
                setMapFocus(1, row);
            }
        }
    }

    public override void paint(MyGraphics g)
    {
        lastScr?.paintMain(g);
        paintMain(g);
        base.paint(g);
        g.setColor(0);
    }

    public override void paintMain(MyGraphics g)
    {
        Canvas.resetTrans(g);
        g.translate(x, y + xL);
        Canvas.paint.paintPopupBack(g, 0, 20, Size, Size - 40, -1, false);
        for (var row = 0; row < RowCount; row++)
        {
            var middle = RowStep * (row + 1);
            // Entries 0 and 1 of `T.name[row]` are the texts of the two states and entry 2 is the
            // row's label; sound shows its number instead.
            var value = row == SOUND ? volumeText.Of(volume) : T.name[row][mapFocus[row]];
            Plate.City.Paint(g, RowInset, middle - ArrowBox / 2, Size - 2 * RowInset, ArrowBox);
            Canvas.paint.paintArrow(
                g, row, LeftArrowX, middle, RightArrowX - LeftArrowX, leftArrows[row].Frame, rightArrows[row].Frame);
            Canvas.normalFont.drawString(g, T.name[row][2], 2 * RowInset, middle - hNormal / 2, FontX.LEFT);
            Canvas.normalFont.drawString(g, value, (LeftArrowX + RightArrowX) / 2, middle - hNormal / 2, FontX.CENTER);
        }
    }
}
