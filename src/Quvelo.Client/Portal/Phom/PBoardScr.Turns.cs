/*
 * Applies each game event to the table: who moves, what lies on the piles, which melds are down
 * and which commands the player is offered. PhomMsgHandler calls the on... methods and start with
 * values already read from a message. They update the turn fields, the hand and the seats first
 * and then recompute card positions, because the layout depends on that state. A refused request
 * arrives through the same method as an accepted one, and it leaves the cards alone, shows a
 * dialog or gives the commands back. showResult ends a game, and start or onPlaying begins the
 * next by way of reset.
 */
namespace Quvelo.Client.Portal.Phom;

// The reactions to what the server says has happened in the game.
public sealed partial class PBoardScr
{
    private const string Won = "Thắng";
    private const string Lost = "Thua";

    /// <summary>
    /// Negative scores are codes, not points: a seat with this one gets no verdict in onFinish, and
    /// winnerOf passes over both codes.
    /// </summary>
    private const int ScoreAbsent = -1;
    private const int ScoreBurnt = -2;
    private const int ScoreCeiling = 1000;

    /// <summary>The seat with the lowest score, or -1 when no seat has one.</summary>
    private static int winnerOf(int[] scores)
    {
        // For scores 12, -1, 5, 5 the counted ones are 12, 5, 5 and the result is seat 2, as
        // IndexOf gives a tie to the lower seat.
        var counted = Array.FindAll(scores, score => score is >= 0 and < ScoreCeiling);
        return counted.Length == 0 ? -1 : Array.IndexOf(scores, counted.Min());
    }

    public void start(int seconds, int[] cards, int firstMove, int firstToLay)
    {
        start(firstMove, seconds);
        // reset sets the players to Nobody and empties the hand, so it has to run before the
        // fields are filled and the cards dealt.
        reset();
        restartClock();
        currentPlayer = firstPlayer = firstMove;
        firstHa = firstToLay;
        interval = seconds;
        isStartGame = true;
        disableReady = false;
        hand.deal(cards);
        foreach (var card in hand.myCard)
        {
            card.at(Canvas.hw, Canvas.hh).isShow = true;
        }

        findPhom();
        // This follows findPhom, which may have put cmdHaPhom in the center for a dealt hand of
        // three melds, even when another player moves first.
        if (!isMyTurn)
        {
            setCommands(null);
        }

        setPosPlaying();
        setPosCard();
    }

    public void onFire(int next, int discarder, int card, int slot)
    {
        // No card means that the discard was refused, so the player gets the discard command back
        // and the turn does not pass on.
        if (card == Card.None)
        {
            setCommands(cmdFire);
            Canvas.startOKDlg(T.cardToMiss);
            return;
        }

        setCommands(null);
        restartClock();
        var seat = seatOf(discarder);
        if (seat < 0)
        {
            return;
        }

        currentPlayer = next;
        firstPlayer = discarder;
        cardCurrent = card;
        // The card sets out from its place in the own hand, or from the discarder's figure. remove
        // runs just for an own discard, and if it finds no such card the figure's place is used as
        // well.
        var (x, y) = isMe(discarder) && hand.remove(card) is { } own
            ? (own.x, own.y)
            : (quveloInfos[seat].x, quveloInfos[seat].y);
        // numberCard is an index and not a count: 2 stands for the third discard, and an empty
        // pile has -1.
        seats[seat].numberCard = slot;
        seats[seat].lastDiscard = new Card(card, isPhom: true).at(x, y);
        if (isMyTurn)
        {
            beginOwnTurn();
        }

        setPosCardFire(seat);
        hand.lowerAll();
        setPosCard();
    }

    public void onSkipPlayer(int next, int firstToLay)
    {
        if (seatOf(next) < 0)
        {
            return;
        }

        firstHa = firstToLay;
        // Testing isMyTurn keeps a turn already under way from being given its opening commands
        // again.
        if (isMe(next) && !isMyTurn)
        {
            beginOwnTurn();
        }

        currentPlayer = next;
        restartClock();
    }

    public void onGetCard(int id)
    {
        hand.draw(new Card(id, isPhom: true).at(Canvas.hw, stockY));
        if (isMyTurn)
        {
            // The discard is offered before the melds are searched, because findPhom may replace
            // it with cmdHaPhom when the hand is complete.
            offerDiscard();
        }

        if (!hand.isHaPhom)
        {
            findPhom();
        }
        else
        {
            // Once the melds are down, a drawn card is no longer matched within the hand but tried
            // on the player's own laid melds.
            addCardToHaPhom(id);
        }

        setPosCard();
    }

    public void onEatCard(bool isEaten, int used, int newFirstHa, int newSlot)
    {
        var eater = seatOf(currentPlayer);
        if (eater < 0)
        {
            return;
        }

        if (isEaten)
        {
            // The eaten card starts where it lay on the pile, so its place is fetched before the
            // new card is made.
            var (x, y) = takeDiscard(newFirstHa, newSlot);
            var card = new Card(cardCurrent, isPhom: true).at(x, y);
            if (isMyTurn)
            {
                offerDiscard();
                // eat must come before findPhom: it gives the meld its eaten mark, which the
                // search then leaves in place while it clears the others.
                hand.eat(card, used);
                findPhom();
            }
            else
            {
                seats[eater].showCardEat.Add(card);
            }

            hand.lowerAll();
        }
        else if (isMyTurn)
        {
            Canvas.startOKDlg(T.notPhom);
            // After a refusal the choice between eating and drawing is open again.
            setCommands(cmdEat, cmdGet);
        }

        setPosCard();
        layOutSeats();
    }

    public void onHaPhom(bool isAccepted, int[] ids, bool isComplete, int player)
    {
        if (!isAccepted)
        {
            Canvas.startOKDlg(T.notSamePhom);
            return;
        }

        hand.lowerAll();
        if (seatOf(player) is var seat and >= 0)
        {
            seats[seat].layDown(ids);
            setPosCardEat(seat);
        }

        if (isMe(player))
        {
            hand.layDown(ids);
            // Laying down does not end the turn, as a discard still has to follow. If the game is
            // complete, showResult below replaces this command.
            center = cmdFire;
        }

        setPosCard();
        if (isComplete)
        {
            showResult();
        }
    }

    public void onAddCardToPhom(bool isAccepted, int id)
    {
        var seat = seatOf(currentPlayer);
        if (seat < 0 || !isAccepted)
        {
            return;
        }

        if (isMyTurn)
        {
            // The card stays in the hand until the request sent by addCardToHaPhom is accepted,
            // and leaves it here.
            hand.remove(id);
            setPosCard();
        }

        seats[seat].ShowHaPhom.Add(id);
    }

    public void onFinish(int[] scores, int[][] leftovers)
    {
        var winner = winnerOf(scores);
        showResult();
        for (var seat = 0; seat < Seats; seat++)
        {
            // Leftovers are stored for empty seats too, so no seat keeps a list from before.
            seats[seat].cardRac = leftovers[seat];
            if (isOccupied(seat) && scores[seat] != ScoreAbsent)
            {
                quveloInfos[seat].isReady = false;
                showChat(quveloInfos[seat].IDDB, scores[seat] == ScoreBurnt ? T.chay : seat == winner ? Won : Lost);
            }
        }

        GameMidlet.quvelo.isReady = false;
        setPosCard();
    }

    /// <summary>A complete hand that the last discarder alone pays for ("đền bài").</summary>
    public void onDenBai(int winner)
    {
        showResult();
        showChat(winner, T.u);
        showChat(firstPlayer, T.denU);
    }

    public void onOnceWin()
    {
        showResult();
        // disableReady is set for a player who sat down during the game, who is therefore not
        // announced as the winner.
        if (!disableReady)
        {
            showChat(GameMidlet.quvelo.IDDB, Won);
        }

        isStartGame = true;
    }

    /// <summary>Shows a running game to a player who has just sat down.</summary>
    public void onPlaying(int seconds, int current, int discarder, int firstToLay, int[][] eaten, int[][] piles)
    {
        reset();
        setCommands(null);
        restartClock();
        disableReady = true;
        isStartGame = true;
        (interval, currentPlayer, firstPlayer, firstHa) = (seconds, current, discarder, firstToLay);
        for (var i = 0; i < Seats; i++)
        {
            seats[i].showCardEat.AddRange(eaten[i].Select(id => new Card(id, isPhom: true)));
            // CopyTo throws if a pile is longer than cardShow, so the caller has to limit the
            // lists, as readRunningGame does with PileSize.
            Array.ConvertAll(piles[i], id => new Card(id, isPhom: true)).CopyTo(seats[i].cardShow, 0);
            seats[i].numberCard = piles[i].Length - 1;
        }

        // The newcomer takes no part in this game, so whatever was filled in for the own seat is
        // dropped.
        ownSeat.clear();
        if (seatOf(discarder) is var seat and >= 0)
        {
            cardCurrent = seats[seat].lastDiscard?.cardID ?? Card.None;
        }

        setPosPlaying();
        // The cards are put straight on their targets, since a game already running should not
        // show them flying in.
        forEachOpenCard(static card => card.at(card.xTo, card.yTo));
    }

    private void beginOwnTurn()
    {
        // A player whose pile is full has no draw left, so no commands are offered.
        if (ownSeat.discards < PhomSeat.PileSize)
        {
            setCommands(cmdEat, cmdGet);
        }

        findPhom();
    }

    /// <summary>The last discard of a player has to wait until the melds are laid down.</summary>
    private void offerDiscard() => setCommands(ownSeat.discards == PhomSeat.PileSize - 1 ? cmdHaPhom : cmdFire);

    private void addCardToHaPhom(int id)
    {
        // Extended gives null when the card fits none of the laid melds, and then nothing is sent.
        if (ownSeat.ShowHaPhom.Extended(id) is { } meld)
        {
            CasinoService.gI().doAddCardPhom(meld);
        }
    }

    /// <summary>
    /// Takes the eaten card off its pile and tells where it lay. The player who was to lay down first fills the gap
    /// with his own last discard, which keeps the piles level.
    /// </summary>
    private (int X, int Y) takeDiscard(int newFirstHa, int newSlot)
    {
        var discarder = seatOf(firstPlayer);
        if (discarder < 0 || seats[discarder].lastDiscard is not { } eaten)
        {
            return (0, 0);
        }

        // If seat 2 discarded and seat 0 was to lay down first, seat 0's last card moves into the
        // gap on seat 2's pile and seat 0's pile shrinks. If both are the same seat, its pile just
        // loses the eaten card. newSlot is -1 when the giver's pile becomes empty.
        var giver = seats[seatOf(firstHa) is var seat and >= 0 ? seat : discarder];
        seats[discarder].lastDiscard = giver.lastDiscard;
        giver.lastDiscard = null;
        giver.numberCard = newSlot;
        firstHa = newFirstHa;
        return (eaten.x, eaten.y);
    }

    private void showResult()
    {
        isGameEnd = true;
        setCommands(cmdBack);
    }
}
