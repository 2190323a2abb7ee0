/*
 * Sends a local server farm requests that it must refuse, and sends the client farm messages that
 * it must survive. The first test fires raw requests past the client's screens and compares a
 * snapshot of farm and wallet after each one. The other two push or rewrite a JOIN message and
 * read the client's farm fields afterwards. xUnit builds a new instance for each test, so the town
 * and its one player start afresh and Dispose ends them.
 */
using System.Text.Json;
using Quvelo.Client.Farm.Screen;
using Quvelo.LocalServer.Farm.State;
using Quvelo.Tests.Driver;
using static Quvelo.Protocol.Cmd_Message;
using static Quvelo.Tests.Journeys.Farm.Farmer;

namespace Quvelo.Tests.Journeys.Farm;

/// <summary>Each end against messages that the other would not send.</summary>
public sealed class RefusalJourneys : IDisposable
{
    private const string Tree = "0003 0003 0005 0000 0000 0000 0000";

    private readonly LocalTown town = QuietTown();
    private readonly Player lan;

    public RefusalJourneys() => lan = town.NewPlayer();

    /// <summary>
    /// Payloads carry an account id as a four-byte int, hence eight hex digits: id 2001 is written
    /// 000007D1.
    /// </summary>
    private string OwnId => $"{lan.Id:X8}";

    public void Dispose() => town.Dispose();

    [Fact]
    public void The_server_refuses_what_is_not_owned_ripe_or_affordable_and_changes_nothing()
    {
        // An account that exists but is not the sender's. The requests that name it are refused
        // for ownership, not for an unknown id.
        var stranger = $"{town.OpenAccount("Minh"):X8}";
        (int Command, string Payload)[] requests =
        [
            (BUY_ITEM, "0000 C8 01"), (BUY_ITEM, "0000 01 02"), (BUY_ITEM, "0000 01 05"), (BUY_ITEM, "0008 7F 02"),
            (BUY_ITEM, "00C9 01 01"), (BUY_ITEM, "0014 01 01"), (BUY_ANIMAL, "35 01"), (SELL_ITEM, "0000"),
            (PLANT_SEED, OwnId + "00 01"), (PLANT_SEED, OwnId + "01 05"), (PLANT_SEED, OwnId + "06 00"),
            (PLANT_SEED, stranger + "01 00"), (TREE_HARVEST, OwnId + "00"), (JOIN, stranger),
            (USING_ITEM, OwnId + "01 006F"), (USING_ITEM, OwnId + "00 0072"), (USING_ITEM, OwnId + "00 0074"),
            (USING_ITEM, stranger + "00 0064"), (SELL_ANIMAL, OwnId + "FF"), (COOKING, "0001"), (HARVEST_COOK, ""),
            (TRANSFER_MONEY, "FFFFFFFF 01"), (TRANSFER_MONEY, "000007D1 00"), (UPDATE_STARTFRUIT_BYMONEY, "01"),
        ];
        lan.WhoseFarm(farm =>
        {
            // Rice of age 59 is not ripe yet, which the refused harvest of this farm relies on.
            farm.Plots[0].Plant = new Plant(Rice) { Age = 59 };
            farm.Animals.Add(new Beast(Puppy));
        });
        // Taken after the trip home, so that whatever arriving changes is already in the snapshot.
        var before = Belongings(lan.GoesHome());

        foreach (var (command, payload) in requests)
        {
            // Without this, the refusal of the request before could pass for the answer to this
            // one.
            lan.Wire.Clear();
            lan.Wire.Request(command, payload);
            lan.Receives(SERVER_MESSAGE);
            Assert.Equal(before, Belongings(lan));
        }

        // Farm and wallet become one string, so a change in any serialized property fails the
        // comparison without being named here.
        string Belongings(Player player) =>
            player.OnServer(farm => JsonSerializer.Serialize(farm))
            + player.StoredWallet();
    }

    [Fact]
    public void A_strangers_farm_changes_nothing()
    {
        lan.WhoseFarm(farm => farm.Animals.Add(new Beast(Cow))).GoesHome();

        // The message names id 7, not the player's own. The farm on show must stay as it was, down
        // to the one cow.
        lan.Wire.Push(JOIN, "00000007 00 00 02 02" + Tree + "0001 0005");

        lan.Sees("Không vào được nông trại.");
        Assert.Equal((lan.Id, 0, 0, 1, 1), lan.Inside(
            () => (FarmScr.idFarm, FarmScr.numBarn, FarmScr.foodID, FarmScr.starFruil.lv, FarmScr.animalLists.size())));
    }

    [Fact]
    public void An_unknown_species_a_negative_age_and_negative_columns_do_not_break_the_farm()
    {
        const string UnknownSpecies = "63 00000001 64 00 00 00 00 00", UnbornCow = "33 FFFF0000 64 00 00 00 00 00";
        // The ages and columns are signed: FFFF0000 reads as -65536 and FB as -5.
        var farm = WireMessage.FromHex(OwnId + "01 FF 03" + UnknownSpecies + "FF" + UnbornCow + "FB FB" + Tree + "02");
        // Must be set before the player goes home, because that is when JOIN arrives. Other
        // messages pass unchanged.
        lan.Wire.Rewrite = message => message.Command == JOIN ? message with { Payload = farm } : message;
        lan.GoesHome().Sees("Lv3").SeesPicture("hd/farm/cell5");

        // One animal is left of those sent, and its negative age has become period 0.
        Assert.Equal(
            [(2, 0)], lan.Inside(() => FarmScr.animalLists.toArray().Select(a => (a.IDDB, a.period)).ToList()));
        Assert.Equal(5, lan.Inside(() => FarmScr.numTileBarn));
    }
}
