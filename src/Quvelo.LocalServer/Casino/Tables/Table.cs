/*
 * Keeps who sits at one casino table, who owns it and what stake it plays for, and tells the
 * others of arrivals and departures. Join and Leave change the seating through Seat and Vacate,
 * which first record the old state for a rollback, then alter it and broadcast the news. A
 * non-null Referee means that a game is running, and EndGame clears it. After a change,
 * PlanResidents schedules the residents' next step between games, while Reset restores the table
 * once no player is left.
 */
namespace Quvelo.LocalServer.Casino.Tables;

/// <summary>One table: its seats, its owner and stake, and the game that runs on it.</summary>
public sealed partial class Table
{
    private static Texts Text => Texts.Load("casino-texts.json");

    private readonly Gambler?[] seats;
    private readonly CasinoData.TablePlan plan;
    private readonly int houseStake;
    private string password = "";

    public Table(House house, GameKind kind, CasinoData.RoomPlan room, int id, CasinoData.TablePlan plan)
    {
        House = house;
        Kind = kind;
        RoomId = room.Id;
        Id = id;
        this.plan = plan;
        houseStake = room.Stake * plan.StakeFactor;
        seats = new Gambler?[kind.Seats];
        // Comes last, because Reset reads the kind, the plan, the house stake and the seat array,
        // and may already seat regulars.
        Reset();
    }

    public House House { get; }

    public GameKind Kind { get; }

    public int RoomId { get; }

    public int Id { get; }

    public int Stake { get; private set; }

    public int MaxPlayers { get; private set; }

    public Gambler? Owner { get; private set; }

    /// <summary>The referee of the running game.</summary>
    public Referee? Referee { get; private set; }

    /// <summary>Who won the last game, as long as nobody has come or gone since.</summary>
    public Gambler? LastWinner { get; private set; }

    /// <summary>
    /// In seat order without the empty seats, read from the live array at each enumeration.
    /// </summary>
    public IEnumerable<Gambler> Seated => seats.OfType<Gambler>();

    public bool IsPlaying => Referee is not null;

    public bool HasPassword => password.Length > 0;

    public bool HasPlayers => Seated.Any(gambler => !gambler.IsResident);

    /// <summary>Between games, a resident gives up a seat for a player.</summary>
    public bool HasRoomForPlayer => !IsFull || (!IsPlaying && Seated.Any(gambler => gambler.IsResident));

    private bool IsFull => Seated.Count() >= MaxPlayers;

    public bool Admits(string offered) => !HasPassword || offered == password;

    public Gambler? Find(int id) => Seated.FirstOrDefault(gambler => gambler.Id == id);

    /// <summary>A message that starts with this table's room and number.</summary>
    public Message NewMessage(int command) => new Message(command).putByte(RoomId).putByte(Id);

    /// <summary>Sends to everybody at the table, watchers included.</summary>
    public void Broadcast(Message message, Gambler? except = null)
    {
        foreach (var gambler in Seated.Where(gambler => gambler != except))
        {
            gambler.Send(message);
        }
    }

    public void Join(Player player)
    {
        if (IsFull)
        {
            // A full table must hold a resident here, as HasRoomForPlayer checks, or First throws.
            // False sorts before true, so a resident who owns the table goes only when no other
            // resident is seated.
            Vacate(Seated.Where(gambler => gambler.IsResident).OrderBy(gambler => gambler == Owner).First());
        }

        var character = player.Character;
        var newcomer = new Gambler(player.Id, character.Name, character.Worn) { Player = player };
        Seat(newcomer);
        ShowTo(newcomer);
        Referee?.ShowTo(newcomer);
        PlanResidents();
    }

    public void Leave(Gambler leaver)
    {
        Vacate(leaver);
        // The seat is already empty when the referee reacts, so what it broadcasts no longer
        // reaches the leaver.
        Referee?.Dismiss(leaver);
        if (HasPlayers)
        {
            PlanResidents();
        }
        else
        {
            Reset();
        }
    }

    /// <summary>The referee has paid out; everybody has to get ready anew.</summary>
    public void EndGame(Gambler? winner)
    {
        // Cleared before PlanResidents runs, since that schedules nothing while IsPlaying holds.
        Referee = null;
        LastWinner = winner;
        PlanResidents();
    }

    private void Seat(Gambler newcomer)
    {
        RememberSeating();
        // Takes the lowest free seat. With none free, IndexOf gives -1 and the next line throws,
        // so callers make room first.
        newcomer.Seat = Array.IndexOf(seats, null);
        seats[newcomer.Seat] = newcomer;
        Owner ??= newcomer;
        LastWinner = null;
        var news = new Message(Cmd_Message.SOMEONE_JOINBOARD).putByte(newcomer.Seat);
        Broadcast(Describe(news, newcomer, withReadyFlag: false), except: newcomer);
    }

    private void Vacate(Gambler leaver)
    {
        RememberSeating();
        seats[leaver.Seat] = null;
        LastWinner = null;
        if (Owner == leaver)
        {
            // Players sort before residents, and the stable sort lets the lowest seat win among
            // equals. With seats 0 (resident), 2 and 3 (players) left, seat 2 inherits the table;
            // an empty table has no owner.
            Owner = Seated.OrderBy(gambler => gambler.IsResident).FirstOrDefault();
        }

        Broadcast(new Message(Cmd_Message.SOMEONE_LEAVEBOARD).putInt(leaver.Id).putInt(Owner?.Id ?? Gambler.Nobody));
    }

    /// <summary>Has the seats, the owner and the last winner as they are now, should the action fail.</summary>
    private void RememberSeating()
    {
        // Callers run this before they touch anything. The seats need a copy because the array
        // itself is changed in place.
        var (before, owner, lastWinner) = (seats.ToArray(), Owner, LastWinner);
        House.Game.OnRollBack(() =>
        {
            before.CopyTo(seats);
            (Owner, LastWinner) = (owner, lastWinner);
        });
    }

    private void ShowTo(Gambler viewer)
    {
        var answer = NewMessage(Cmd_Message.JOIN_BOARD).putInt(Owner!.Id).putInt(Stake);
        // Walks the array rather than Seated: no seat number is written, so an entry's position
        // tells the seat and empty ones need an entry too.
        foreach (var gambler in seats)
        {
            Describe(answer, gambler, withReadyFlag: true);
        }

        viewer.Send(answer);
    }

    private Message Describe(Message message, Gambler? gambler, bool withReadyFlag)
    {
        if (gambler is null)
        {
            return message.putInt(Gambler.Nobody);
        }

        var character = gambler.Player?.Character;
        message.putInt(gambler.Id).putUTF(gambler.Name).putInt(House.Cashier.BalanceOf(gambler))
            .PutWorn(gambler.Worn).putInt(character?.Experience ?? 0);
        if (withReadyFlag)
        {
            message.putBoolean(gambler.IsReady);
        }

        return message.putShort(character?.Icon ?? Character.NoIcon);
    }
}
