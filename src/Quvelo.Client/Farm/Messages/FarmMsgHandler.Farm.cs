/*
 * Applies the server's farm messages to the farm screen. A full snapshot replaces the tree and
 * hands cells and animals to onJoin, while the smaller messages change one cell or animal or pass
 * their values on. Each method must read its fields in the order they were sent, even those it
 * does not use. Where a change is shown as rising text, the old value is compared before the new
 * state overwrites it.
 */
namespace Quvelo.Client.Farm.Messages;

public partial class FarmMsgHandler
{
    private const int TicksBetweenTexts = 12;

    private static void readFarmData(myReader reader)
    {
        var snapshot = FarmSnapshot.Read(reader);
        if (!FarmScr.admits(snapshot.OwnerId))
        {
            return;
        }

        var animals = takeAnimals(snapshot);
        StarFruitObj.imgID = snapshot.TreePicture;
        FarmScr.replaceStarFruit(snapshot.Tree);
        FarmScr.restartDishClock();
        farm.onJoin(snapshot.OwnerId, snapshot.Cells, animals, snapshot.BarnColumns, snapshot.PondColumns,
            snapshot.Dish, snapshot.DishSeconds);
    }

    private static MyVector<Animal> takeAnimals(FarmSnapshot snapshot)
    {
        var shown = FarmScr.animalLists;
        // Arriving from another map, or looking at someone else's farm, starts with an empty list
        // and zeroed species counters, so the animals below are created anew.
        if (LoadMap.TYPEMAP != LoadMap.T_FARM || snapshot.OwnerId != player.IDDB)
        {
            Cattle.numPig = Dog.numBer = Chicken.numChicken = 0;
            shown.removeAllElements();
        }

        // Animals that are already walking about keep their places and only take the new state.
        var keepsShown = snapshot.Animals.Count == shown.size();
        var animals = new MyVector<Animal>();
        for (var i = 0; i < snapshot.Animals.Count; i++)
        {
            var (species, state) = snapshot.Animals[i];
            if (FarmData.getAnimalByID(species) is not { } info)
            {
                // A species missing from the catalogue is left out, as is one for which create
                // returns null, so the result can be shorter than the snapshot.
                continue;
            }

            if (keepsShown)
            {
                // Animals are paired by position alone, and updateAnimal also overwrites the
                // species.
                updateAnimal(shown[i], species, state);
                animals.addElement(shown[i]);
            }
            else if (Animal.create(i, info) is { } animal)
            {
                animal.take(state);
                animals.addElement(animal);
            }
        }

        return animals;
    }

    private static void readInfoCell(myReader reader)
    {
        // The tuple is evaluated left to right, which gives the reading order: index, kind, then
        // state.
        var (index, kind, state) = (reader.readByte(), reader.readByte(), CellState.Read(reader));
        if (!FarmScr.isOnFarmMap || FarmScr.cellAt(index) is not { } cell)
        {
            return;
        }

        // Two changes at once rise one after the other, not on top of each other.
        var hasRisen = FarmScr.startTextSmall(cell.time, state.Minutes, cell, null);
        FarmScr.startTextSmall(cell.vitalityPer, state.Vitality, cell, null, hasRisen ? TicksBetweenTexts : -1);
        // The new values go in only after both texts have been given the old ones, and setInfoCell
        // runs last, with the new state in place.
        cell.idTree = kind;
        cell.take(state);
        farm.setInfoCell(index);
    }

    private static void readInfoAnimal(myReader reader)
    {
        var (index, species) = (reader.readByte(), reader.readByte());
        // The state is read only once the index has yielded an animal; otherwise the rest of the
        // message stays unread.
        if (FarmScr.isOnFarmMap && species != FarmIds.None && FarmScr.getAnimalByIndex(index) is { } animal)
        {
            updateAnimal(animal, species, AnimalState.Read(reader));
            FarmScr.setAnimal();
        }
    }

    private static void updateAnimal(Animal animal, int species, AnimalState state)
    {
        // Must come before take, which overwrites the old health.
        FarmScr.startTextSmall(animal.health, state.Health, null, animal);
        animal.species = species;
        animal.take(state);
    }

    private static void readSowing(myReader reader)
    {
        // Read only to move on to the two bytes that follow.
        reader.readInt();
        farm.onPlantSeed(reader.readByte(), reader.readByte());
    }

    private static void readOpenedLand(myReader reader)
    {
        var owner = reader.readInt();
        // The receipt lies between the owner and the text, so it has to be passed over before the
        // text can be read.
        skipReceipt(reader);
        var text = reader.readUTF();
        var (xu, gold, lockedGold) = readBalances(reader);
        farm.onOpenLand(owner, text, xu, gold, lockedGold);
    }

    private static void readSoldAnimal(myReader reader)
    {
        reader.readInt();
        farm.onSellAnimal(reader.readByte(), reader.readInt());
    }
}
