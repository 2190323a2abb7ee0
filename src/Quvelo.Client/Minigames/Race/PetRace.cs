namespace Quvelo.Client.Minigames.Race;

/// <summary>A racing pet. It plays back the course that the server gave it, and decides nothing itself.</summary>
public sealed class PetRace : Base
{
    /// <summary>A sheet has two rows standing, two running and one fallen.</summary>
    public const int SheetRows = 5;

    private const int Fallen = 2;
    private const int NotPlaced = 10;

    // Some speeds are also what happens to the pet.
    private const int FallSpeed = 0, WaterSpeed = 2, FireSpeed = 5;
    private const int EffectTicks = 20;
    private const int EffectOff = -1;
    private const int NoDust = 9;

    /// <summary>What a stake on this pet is multiplied by.</summary>
    public int rate;

    /// <summary>The icon ids of the running sheet and of the picture in the betting list.</summary>
    public int idImg, idIcon;

    /// <summary>The player's own bet on this pet.</summary>
    public int money;

    /// <summary>The finishing place.</summary>
    public int win = NotPlaced;

    private readonly NumberText betText = new();
    private readonly NumberText rateText = new(value => $"X{value}");

    /// <summary>The course: the ticks left in each segment, and its speed. None before the start.</summary>
    private int[]? numTick;
    private int[] vTick = [];

    /// <summary>The current segment.</summary>
    private int count;
    private int countWater = EffectOff, countFire = EffectOff;

    /// <summary>The animations of the smoke ("bụi"), of the dust of a fall ("té") and of the focus marker.</summary>
    private int indexBui, indexTe = 6, numF;

    public PetRace() => catagory = PETRACE;

    public bool hasFinished => numTick != null && (count >= numTick.Length || hasLeftTrack);

    public string betCaption => betText.Of(money);

    public string rateCaption => rateText.Of(rate);

    private bool hasLeftTrack => x >= LoadMap.w * (LoadMap.wMap + 1);

    public void setCourse((int Ticks, int Speed)[] segments)
    {
        numTick = Array.ConvertAll(segments, segment => segment.Ticks);
        vTick = Array.ConvertAll(segments, segment => segment.Speed);
    }

    /// <summary>Runs whole segments, at least one, until so many ticks have gone by.</summary>
    public void fastForward(int ticks)
    {
        for (var run = 0; count < numTick?.Length && (count == 0 || run < ticks); count++)
        {
            x += numTick[count] * vTick[count];
            run += numTick[count];
        }
    }

    public override void update()
    {
        indexBui = (indexBui + 1) % 10;
        indexTe = Math.Min(indexTe + 1, NoDust);
        numF = (numF + 1) % 6;
        frame = (frame + 1) % 24;
        if (hasLeftTrack)
        {
            return;
        }

        if (numTick == null || RaceScr.gI().countStart > 0)
        {
            action = STAND;
        }
        else if (count < numTick.Length)
        {
            run(numTick);
        }
        else
        {
            coast();
        }

        countWater = Math.Max(countWater - 1, EffectOff);
        countFire = Math.Max(countFire - 1, EffectOff);
    }

    public override void paint(MyGraphics g)
    {
        if (QuveloData.getImgIcon(idImg).img is not { } sheet)
        {
            return;
        }

        int px = x * hd, py = y * hd, rowHeight = sheet.h / SheetRows;
        paintRow(g, RaceScr.FRAME[action][frame / 2], px, py);
        if (RaceScr.gI().isStart && money > 0)
        {
            // Outlined, since the lane lines and the fence are white; and drawn after the pets, as the pets of the
            // lanes below would cover it.
            var top = py - hd - QvMain.hBlack / 2 - QvMain.hBorder / 2;
            BubbleLayer.PaintCaption(g, betCaption, Canvas.borderFont, px - 12 * hd - sheet.w / 2, top, FontX.RIGHT);
        }

        paintEffects(g, px, py, sheet.w / 2, rowHeight);
        if (QvCamera.gI().followPlayer == this)
        {
            g.drawImage(MapScr.imgFocusP, px, py - 10 * hd - rowHeight - numF / 2, MyGraphics.CENTER);
        }
    }

    /// <summary>Draws one row of the sheet, standing on a point in pixels.</summary>
    public void paintRow(MyGraphics g, int row, int px, int py)
    {
        if (QuveloData.getImgIcon(idImg).img is { } sheet)
        {
            var rowHeight = sheet.h / SheetRows;
            g.drawRegion(sheet, 0, row * rowHeight, sheet.w, rowHeight, 0, px, py, MyGraphics.BOTTOM_HCENTER);
        }
    }

    private void run(int[] ticksLeft)
    {
        x += vTick[count];
        action = vTick[count] == FallSpeed ? Fallen : RUN;
        if (--ticksLeft[count] <= 0 && ++count < vTick.Length)
        {
            startEffect(vTick[count]);
        }
    }

    private void coast()
    {
        action = STAND;
        x += vTick is [.., var lastSpeed] ? lastSpeed : 0;
        if (win == NotPlaced)
        {
            win = RaceScr.gI().nWin++;
        }
    }

    private void startEffect(int speed)
    {
        switch (speed)
        {
            case FallSpeed when indexTe == NoDust:
                indexTe = 0;
                break;
            case WaterSpeed when countWater == EffectOff:
                countWater = EffectTicks;
                break;
            case FireSpeed when countFire == EffectOff:
                countFire = EffectTicks;
                break;
        }
    }

    private void paintEffects(MyGraphics g, int px, int py, int halfWidth, int rowHeight)
    {
        if (countWater != EffectOff)
        {
            g.drawImage(RaceScr.imgWater, px + halfWidth, py - rowHeight, MyGraphics.BOTTOM_HCENTER);
        }

        if (indexTe != NoDust)
        {
            g.drawImage(RaceScr.imgTe[indexTe / 3], px, py, MyGraphics.CENTER);
        }

        if (countFire != EffectOff)
        {
            g.drawImage(RaceScr.imgFire, px + halfWidth, py - rowHeight, MyGraphics.BOTTOM_HCENTER);
            g.drawImage(RaceScr.imgBui[indexBui / 2], px - halfWidth, py, MyGraphics.CENTER);
        }
    }
}
