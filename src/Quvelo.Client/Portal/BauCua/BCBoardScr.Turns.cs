namespace Quvelo.Client.Portal.BauCua;

// What the player does in a game: bet, and later move ("tả") one stake.
public sealed partial class BCBoardScr
{
    private const int MostUnits = 6;
    private const int NoFace = -1;
    private const int BannerLife = 50;

    /// <summary>The face tapped last.</summary>
    private int index;

    // The source and the target of the player's stake move.
    private int idffr = NoFace;
    private int idT = NoFace;

    /// <summary>The units put in this game, including any that the server refused.</summary>
    private int countEnter;

    private OwnTurn autoLuot;

    /// <summary>The turns for moving stakes have begun.</summary>
    private bool beginCharTa;
    private int bannerTicks;

    /// <summary>Taps on the faces are ignored while this is set.</summary>
    private bool canpointer;

    private bool canTa => autoLuot == OwnTurn.Moving;

    private bool takesTaps => isStartGame && !isGameEnd && !isBanker && !canpointer;

    /// <summary>Offers the betting commands.</summary>
    public void setBotCmd()
    {
        canpointer = false;
        cmdFire.caption = T.sett;
        cmdSkip.caption = T.finish;
        setCommands(cmdFire, cmdSkip);
    }

    public void onSetTurn(int seat)
    {
        currentPlayer = quveloInfos[seat].IDDB;
        restartClock();
        if (!beginCharTa)
        {
            beginCharTa = true;
            bannerTicks = BannerLife;
        }

        if (seat == indexOfMe && !isBanker)
        {
            autoLuot = OwnTurn.Moving;
            canpointer = false;
            offerSources();
        }
        else if (canTa)
        {
            // The server has moved on while this table was not on the screen to notice the time.
            endOwnTurn();
        }
    }

    public override void updateKey()
    {
        base.updateKey();
        if (!takesTaps || !Canvas.isPointerClick)
        {
            return;
        }

        Canvas.isPointerClick = false;
        foreach (var tile in bc)
        {
            if (Canvas.isPoint(tile.x, tile.y, rW, hH))
            {
                index = tile.type;
                doFire();
            }
        }
    }

    /// <summary>Acts on the face tapped last.</summary>
    public override void doFire()
    {
        if (!takesTaps)
        {
            return;
        }

        if (!canTa)
        {
            putUnit();
        }
        else if (idffr == NoFace)
        {
            chooseSource();
        }
        else if (index != idffr && !taOK)
        {
            ta();
        }
    }

    private void putUnit()
    {
        if (countEnter < MostUnits)
        {
            countEnter++;
            bc[index].moneyPut++;
        }
    }

    private void offerSources()
    {
        idffr = NoFace;
        cmdFire.caption = T.selectt;
        setCommands(cmdFire, cmdskipBC);
    }

    private void chooseSource()
    {
        if (chipOf(indexOfMe, index) != null)
        {
            idffr = index;
            cmdFire.caption = T.ta;
            cmdSkip.caption = T.selectAgain;
            right = cmdSkip;
        }
    }

    private void ta()
    {
        idT = index;
        CasinoService.gI().ta(idffr, idT);
        currentPlayer = Nobody;
        disableReady = true;
        endOwnTurn();
    }

    /// <summary>The right command: done with betting, or choose another source.</summary>
    private void doSkip()
    {
        if (canTa)
        {
            offerSources();
        }
        else
        {
            putMoneyFN();
        }
    }

    private void putMoneyFN()
    {
        CasinoService.gI().PutMoneyOk(bc);
        closeBetting();
    }

    private void closeBetting()
    {
        Array.ForEach(bc, static tile => tile.moneyPut = 0);
        autoLuot = OwnTurn.StakesSent;
        canpointer = true;
        setCmdWaiting();
    }

    private void onSkip()
    {
        CasinoService.gI().skipTa();
        idffr = NoFace;
        disableReady = true;
        endOwnTurn();
    }

    private void endOwnTurn()
    {
        autoLuot = OwnTurn.Over;
        canpointer = true;
        setCmdWaiting();
    }

    private void checkTimeLimit()
    {
        dieTime = Canvas.getSecond() - currentTime;
        if (!isStartGame || isGameEnd || disableReady || isBanker || dieTime <= interval)
        {
            return;
        }

        canpointer = true;
        if (autoLuot == OwnTurn.Betting)
        {
            putMoneyFN();
        }
        else if (canTa)
        {
            onSkip();
        }
    }
}
