/*
 * Plays the keeping of farm animals from the player's side: buying, feeding, collecting, curing
 * and selling. Each test prepares the farm on the server through WhoseFarm, acts through clicks,
 * and then checks what the client shows, what the server holds, or both. The town comes from
 * QuietTown, where a farm minute lasts a day, so needs and products hardly change by themselves.
 * Using an item is reported some time after the click, which is why the tests wait on the count of
 * messages.
 */
using Quvelo.Client.Farm.Animals;
using Quvelo.Client.Farm.Screen;
using Quvelo.Client.World.Maps;
using Quvelo.LocalServer.Farm.State;
using Quvelo.Protocol;
using Quvelo.Tests.Driver;
using static Quvelo.Tests.Journeys.Farm.Farmer;

namespace Quvelo.Tests.Journeys.Farm;

public sealed class AnimalJourneys : IDisposable
{
    private const int MealTime = 120;
    private const string Trough = "hd/farm/m";

    private readonly LocalTown town = QuietTown();
    private readonly Player lan;

    public AnimalJourneys() => lan = town.NewPlayer();

    /// <summary>
    /// Counts every use of an item since the player was made, so a cure adds to it just as a meal
    /// does.
    /// </summary>
    private int Meals => lan.Wire.SentWith(Cmd_Message.USING_ITEM).Count;

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_hen_and_a_cow_are_bought_fed_collected_from_and_sold()
    {
        lan.WhoseFarm(farm => farm.Supplies.Put(Hay, 2)).GoesToFarmRoad().UseCell(LoadMap.T_CUAHANG);
        lan.Focuses(10).Sees("Gà ri(2 Giờ)").Tap("Mua").Tap("xu");
        lan.Focuses(12).Screenshot("farm-shop-cow").Tap("Mua").Tap("xu");
        lan.Tap("Vật Phẩm").Focuses(3).Screenshot("farm-shop-supplies").ClosesPopup().EntersGate();

        lan.TapAnimal(0).Wait(.3).Screenshot("farm-animal-menu").Picks(0).Wait(1).Screenshot("farm-grains");
        // A second after the choice nothing has been reported yet: the use is sent later, within
        // the wait below.
        Assert.Equal(0, Meals);
        var hasStrayed = false;
        // Each poll checks the yard first and stops at the first step outside it or at the first
        // meal. One stray step stays recorded in hasStrayed, so it fails the test.
        lan.Until(() => (hasStrayed |= !lan.Inside(() => IsInTheYard(FarmScr.animalLists[0]))) | Meals == 1, MealTime);
        Assert.False(hasStrayed);
        lan.Uses(LoadMap.T_PIG_TROUGH).Picks(0).Screenshot("farm-trough");
        lan.Until(() => Meals == 2, MealTime).Wait(.5);
        Assert.DoesNotContain(lan.OnServer(farm => farm.Animals), animal => animal!.IsHungry);

        lan.WhoseFarm(farm => farm.Animals[0]!.Products = 3).Wait(.2).Uses(LoadMap.T_NEST);
        lan.Sees("+3").Wait(.2).Screenshot("farm-eggs");
        lan.TapAnimal(1).Picks(0).Sees("bán Bò sữa").Tap("Có").UntilInside(() => FarmScr.animalLists.size() == 1);
        // The client keeps an animal in two lists, and a sale has to take it out of both.
        Assert.False(lan.Inside(() => LoadMap.playerLists.toArray().Any(item => item is Cattle)));
        lan.AgreesWithServer();
    }

    [Fact]
    public void The_last_unit_in_a_trough_feeds_one_animal_and_leaves_the_other_hungry()
    {
        lan.WhoseFarm(farm =>
        {
            farm.Animals.AddRange([new Beast(Cow), new Beast(Pig)]);
            farm.Supplies.Put(Hay, 1);
        });

        // The long wait after the first meal gives the second animal time to eat, so a count that
        // is still 1 means it found nothing.
        lan.GoesHome().Uses(LoadMap.T_PIG_TROUGH).Picks(0).Until(() => Meals == 1, MealTime).Wait(30);

        Assert.Equal(1, Meals);
        Assert.False(HasFoodInTheTrough());
        Assert.Equal(1, lan.Inside(() => FarmScr.animalLists.toArray().Count(animal => animal.hunger)));
    }

    [Fact]
    public void The_dog_and_the_fish_reach_their_food_and_an_injection_cures()
    {
        lan.WhoseFarm(farm =>
        {
            farm.Animals.AddRange([new Beast(Puppy) { HasFlu = true }, new Beast(Carp)]);
            Array.ForEach([Bone, FishFeed, FluCure], supply => farm.Supplies.Put(supply, 3));
        });

        lan.GoesHome().Uses(LoadMap.T_DOG_TROUGH).Picks(0).Until(() => Meals == 1, MealTime);
        lan.TapAnimal(0).Picks(0).Wait(.3).Screenshot("farm-injection").FinishesWork();
        lan.WalkTo(31 * 24, 26).TapAnimal(1).Picks(0).Wait(1).Screenshot("farm-pond");
        // The count runs on through the test: bone, cure and fish feed make three.
        lan.Until(() => Meals == 3, MealTime).Wait(.5);

        Assert.DoesNotContain(lan.OnServer(farm => farm.Animals), animal => animal!.IsHungry || animal.HasFlu);
        lan.AgreesWithServer();
    }

    [Fact]
    public void A_click_on_a_crowded_trough_offers_the_trough_and_each_animal()
    {
        lan.WhoseFarm(farm =>
        {
            farm.Animals.AddRange([new Beast(Pig), new Beast(Cow)]);
            farm.Supplies.Put(Hay, 3);
        }).GoesHome();

        // Refusing the sale keeps both animals on the farm for the second click.
        TapCrowd().Tap(280, 285).Picks(0).Sees("muốn bán").Tap("Không");
        TapCrowd().Tap(130, 370).Picks(0);

        // Hay is all that the farm has to put in the trough.
        Assert.True(HasFoodInTheTrough());

        Player TapCrowd()
        {
            // Animals wander as they please, and no input gathers them or holds them still.
            lan.Inside(() => Array.ForEach(FarmScr.animalLists.toArray(), animal =>
            {
                // The click at (108, 62) is 4 across and 18 up from this point, well inside the
                // range that IsClear counts as crowded, so the choice has to be offered.
                animal.setPos(104, 80);
                animal.hold();
            }));
            return lan.TapMap(108, 62).Wait(1);
        }
    }

    [Fact]
    public void Automatic_care_meets_every_need_of_the_whole_herd()
    {
        // The null is an empty slot in the middle of the herd, which care has to pass over without
        // shifting the animals behind it.
        lan.WhoseFarm(farm => farm.Animals.AddRange(
        [
            new Beast(Hen) { HasFlu = true, Products = 2 },
            null,
            new Beast(Sheep) { HasDiarrhoea = true, Health = 30, Products = 1 },
            new Beast(Carp),
        ]));

        lan.GoesHome().Auto("Vật nuôi", "Chăm sóc vật nuôi");
        lan.Sees("Cần mua để").Screenshot("farm-auto-animals").Tap("Có");
        // Products are collected by an entry of their own; without this step the check for zero
        // products would fail.
        lan.Auto("Vật nuôi", "Thu sản phẩm").AgreesWithServer();

        Assert.All(lan.OnServer(farm => farm.Animals.OfType<Beast>()), animal => Assert.True(
            animal is { IsHungry: false, HasFlu: false, HasDiarrhoea: false, Health: 100, Products: 0 }));
        lan.Auto("Vật nuôi", "Bán", "Cừu", "Có").AgreesWithServer();
        // The sheep was third, and its sale leaves an empty slot there.
        Assert.Null(lan.OnServer(farm => farm.Animals[2]));
    }

    /// <summary>A trough with food in it is drawn twice: empty, and then its food over it.</summary>
    private bool HasFoodInTheTrough() => lan.Frame.Count(call => call.Picture?.Name == Trough) > 1;

    /// <summary>Off the fields and the path, which lie to the left of the yard and below it.</summary>
    private static bool IsInTheYard(Animal hen) =>
        LoadMap.getTypeMap(hen.x, hen.y) != LoadMap.T_PLANT && hen.y < 6 * LoadMap.CellSize && hen.x > 22 * LoadMap.CellSize;
}
