/*
 * Follows a player from sign-in to the farm and checks which data is requested on the way, what is
 * kept on the disk, and what time does to the crops meanwhile. RequestsOfGoingHome clears the
 * recorded traffic, walks to the farm and returns the commands sent, so the tests compare whole
 * sequences. Damage is brought in either on the wire, through Rewrite, or in the stored records
 * before a restart. The town runs at its ordinary pace here, because some tests need plants to
 * ripen.
 */
using Quvelo.Client.Farm.Fields;
using Quvelo.Client.Farm.Screen;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Catalogue;
using Quvelo.LocalServer.Characters;
using Quvelo.LocalServer.Farm.State;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;
using static Quvelo.Tests.Journeys.Farm.Farmer;

namespace Quvelo.Tests.Journeys.Farm;

public sealed class ArrivalJourneys : IDisposable
{
    private const int Sheets = 9;
    private const int Pet = 230;

    private readonly LocalTown town = LocalTown.Start();
    private readonly Player lan;

    public ArrivalJourneys() => lan = town.NewPlayer();

    public void Dispose() => town.Dispose();

    [Fact]
    public void The_catalogue_is_fetched_once_and_the_farm_grows_while_everything_is_switched_off()
    {
        // A first visit fetches nine sheets, then the images, then the tree data; the order
        // counts, since the sequences are compared item by item.
        int[] downloads = [.. Enumerable.Repeat((int)GET_BIG_FARM, Sheets), GET_IMAGE_FARM, GET_TREE_INFO];
        Assert.Equal([SET_BIG_FARM, .. downloads, INVENTORY, QUVELO_JOIN_PARK, JOIN], RequestsOfGoingHome());
        lan.Sees("Lan").Screenshot("farm-new").WhoseFarm(farm => farm.Plots[0].Plant = new Plant(Tomato)).Quit();

        town.StopServer();
        // The clock moves while neither client nor server runs, so the plant can only be ripe if
        // growth is worked out from the time that has passed.
        town.Clock.Advance(TimeSpan.FromMinutes(5));
        town.StartServer();
        lan.Restart().SignIn();

        // The downloads are missing from this list because the restarted client finds them in its
        // records.
        Assert.Equal([SET_BIG_FARM, INVENTORY, QUVELO_JOIN_PARK, JOIN], RequestsOfGoingHome());
        Assert.Equal(Growth.Ripe, lan.Inside(() => FarmScr.cellAt(0)!.statusTree));
    }

    [Fact]
    public void What_ripens_while_the_player_is_on_the_road_shows_after_the_gate()
    {
        lan.WhoseFarm(farm => farm.Plots[0].Plant = new Plant(Rice)).GoesToFarmRoad().Wait(70).EntersGate();

        // The limit is far shorter than the 70 spent on the road, so growth has to have counted
        // there.
        lan.UntilInside(() => FarmScr.cellAt(0)!.isRipe, within: 11);
    }

    [Theory]
    [InlineData(GET_BIG_FARM)]
    [InlineData(GET_IMAGE_FARM)]
    [InlineData(GET_TREE_INFO)]
    public void A_damaged_download_is_reported_and_fetched_again(int command)
    {
        // Cuts the last three bytes off the chosen reply and lets every other message through
        // unchanged.
        lan.Wire.Rewrite = message =>
            message.Command == command ? message with { Payload = message.Payload[..^3] } : message;
        lan.Log.AllowsErrors = true;
        lan.ChooseOnOverview("Nông trại").Sees("Không tải được dữ liệu").Tap("OK");
        // Lifts the damage before the second attempt, which would otherwise fail in the same way.
        lan.Wire.Rewrite = message => message;

        Assert.Contains(command, RequestsOfGoingHome());
    }

    [Fact]
    public void Lost_and_damaged_records_are_fetched_again_and_a_surplus_of_sheets_is_dropped()
    {
        // The records are hexadecimal text in the store, which is all that stands on the disk.
        var records = lan.GoesToFarmRoad().Records.Texts;
        records.Remove("quveloImgBigFarm3");
        records["quveloTreeInfoFarm"] = "000102";
        var versions = Convert.FromHexString(records["quveloDataFarm"]);
        // The first byte is the number of sheets. It is raised to 10 and two bytes are added at
        // the end for the extra sheet, so the record is consistent but lists more than the server
        // has.
        records["quveloDataFarm"] = Convert.ToHexString([Sheets + 1, .. versions[1..], 0, 7]);
        lan.Restart().SignIn().Log.AllowsErrors = true;

        // One GET_BIG_FARM stands for the lost sheet alone, and the surplus one causes no request.
        // The last two commands, for joining, are cut off.
        Assert.Equal([SET_BIG_FARM, GET_BIG_FARM, GET_TREE_INFO, INVENTORY], RequestsOfGoingHome()[..^2]);
    }

    [Fact]
    public void The_tools_and_the_pet_are_there_after_leaving_by_bus_and_coming_back()
    {
        town.Server.Run(game => game.Belongings.Add(lan.Id, Pet, PartPlace.Worn));
        // The pet was added on the server only, so the client signs in again to learn of it. The
        // farm is then reached a second time, after the bus has taken the player away.
        lan.Restart().SignIn().GoesToFarmRoad().LeaveByBus().GoesHome();

        lan.SeesPicture("hd/farm/buyLand").TapCell(5).SeesPicture("hd/farm/cut").FinishesWork().Screenshot("farm-pet");
        // The player stands at x 480, and the pet has to come within 48 of that, between 432 and
        // 528.
        lan.WalkTo(20 * 24, 6 * 24 + 12).UntilInside(
            () => Math.Abs(LoadMap.getPet(Client.Shell.GameMidlet.quvelo.IDDB)!.x - 20 * 24) < 48,
            within: 4,
            what: "the pet catches up");
        lan.Screenshot("farm-pet-follows").EnterDoor(LoadMap.T_FARMWAY).EntersGate();
        lan.Choose("Thoát").SeesOverview();
    }

    [Fact]
    public void A_click_on_the_arrow_over_the_way_out_leads_off_the_farm()
    {
        lan.GoesHome();
        var (x, y) = lan.NearestCell(LoadMap.T_FARMWAY);

        // The arrow floats over the path in front of the way out, half a cell above its foot.
        lan.TapMap(x, y - LoadMap.CellSize / 2 - 4).Arrives(LoadMap.T_FARMWAY);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_pet_of_an_unusual_level_still_follows(int level)
    {
        var id = town.OpenAccount("Mai");
        town.Server.Run(game => game.Belongings.Add(id, Pet, PartPlace.Worn));
        var mai = town.Launch();
        var unusual = CatalogueWithLevel(Pet, level);
        // Has to be in place before the sign-in below, so that the client never gets the catalogue
        // with the usual level.
        mai.Wire.Rewrite = message => message.Command == GET_QUVELO_PART ? unusual(message) : message;

        mai.Remember("Mai", LocalTown.Password, id).SignIn().GoesHome().WalkTo(20 * 24, 6 * 24 + 12).UntilInside(
            () => Math.Abs(LoadMap.getPet(Client.Shell.GameMidlet.quvelo.IDDB)!.x - 20 * 24) < 48, within: 8);
    }

    [Fact]
    public void The_next_account_to_sign_in_gets_its_own_stock()
    {
        var minh = town.OpenAccount("Minh");
        lan.WhoseFarm(farm => farm.Seeds.Put(Tomato, 9)).GoesHome();

        // Leaving the list of cities leads back to the login screen.
        lan.Choose("Thoát").SeesOverview().Choose("Chọn thành phố").TapPicture("hd/iconMenu/closenot0");
        // The id goes along because the server-side helpers look up the farm by player.Id; the
        // comparison below is then with Minh's farm and not with the nine seeds given to Lan.
        lan.ChangesAccount("Minh", LocalTown.Password, minh).SignIn();

        Assert.Contains(INVENTORY, RequestsOfGoingHome());
        lan.Sees("Minh").AgreesWithServer();
    }

    /// <summary>Gives the part catalogue as the server sends it, but with another level for one part.</summary>
    private Func<WireMessage, WireMessage> CatalogueWithLevel(int part, int level)
    {
        const int Wearable = -1;
        var info = town.Server.Run(game => game.Get<PartCatalogue>().Find(part)!);
        // An entry is its id, its prices, its kind, its name, its shop, its layer, its gender and then its level.
        var entry = new myWriter().writeShort(info.Id).writeInt(info.Xu).writeShort(info.Luong).writeShort(Wearable)
            .writeUTF(info.Name).writeByte(info.Sell).writeByte(info.Layer).writeByte((int)info.Gender);
        byte[] head = [.. entry.Written];
        return message =>
        {
            // Works on a copy, so the bytes of the message that came in stay as they were.
            byte[] payload = [.. message.Payload];
            // Finds the entry by its leading bytes instead of reading the whole catalogue; the
            // level is the byte right after them.
            var at = payload.AsSpan().IndexOf(head);
            Assert.True(at >= 0, $"The catalogue lists part {part}.");
            // Where overflow is unchecked, -1 goes out as 255, which is -1 again when read as a
            // signed byte.
            payload[at + head.Length] = (byte)level;
            return message with { Payload = payload };
        };
    }

    private int[] RequestsOfGoingHome()
    {
        lan.Wire.Clear();
        // Keeps the order and the repeats, but drops commands outside this range of numbers, so a
        // request with a number beyond it would go unnoticed by these tests.
        return [.. lan.GoesHome().Wire.SentCommands.Where(command => command is >= QUVELO_JOIN_PARK and <= JOIN)];
    }
}
