namespace Quvelo.Client.Farm.Screen;

// The herd as a whole: its leaders, its noises, its products and its sale.
public partial class FarmScr
{
    private const int BucketObject = -7;
    private const int NestObject = -8;
    private const int TicksBetweenBubbles = 251;
    private const int ExhaustedBelow = 20;

    // One slot for each species that yields; a slot's anchor is its species.
    public static readonly MyVector<QvPosition> listNest = new();
    public static readonly MyVector<QvPosition> listBucket = new();

    /// <summary>The first of each herd, by species: the one that the rest follow.</summary>
    private static readonly Dictionary<int, int> herdLeaders = [];

    private static int numStatusAnimal;

    // The words that the complaints were made of, and each set of them put together.
    private static string[]? complaintWords;
    private static string?[]? complaintTexts;

    // The ticks since the last animal sound, and those between two sounds.
    private int tempTime;
    private int repeatTime = 350;

    private static Animal randomAnimal => animalLists[CRes.rnd(animalLists.size())];

    public static Animal? getAnimalByIndex(int index)
    {
        // Asked for every word about an animal.
        foreach (var animal in animalLists)
        {
            if (animal.IDDB == index)
            {
                return animal;
            }
        }

        return null;
    }

    /// <summary>Makes the first of each flock its leader, and brings the growth periods up to date.</summary>
    public static void setAnimal()
    {
        // Every word about an animal comes through here, so the table is made once.
        var leaders = herdLeaders;
        leaders.Clear();
        foreach (var animal in animalLists)
        {
            if (animal is AnimalDan member)
            {
                leaders.TryAdd(member.species, member.IDDB);
                member.captainID = leaders[member.species];
            }

            animal.updatePeriod();
        }
    }

    /// <summary>Collects at one slot of the nests (area 1) or of the buckets (area 2).</summary>
    public void doHarvestAnimal(int area, int index, MyVector<QvPosition> slots)
    {
        if (isOwnFarm && index >= 0 && index < slots.size())
        {
            collectFrom(animal => animal.species == slots[index].anchor && animal.area == area);
        }
    }

    public void onHarvestAnimal(int index, int number)
    {
        if (number <= 0 || getAnimalByIndex(index)?.info is not { } kind)
        {
            return;
        }

        addProductAnimal(kind, number);
        if (getPosO(kind.area == FarmItem.T_CATTLE ? listBucket : listNest, kind.species) is { } slot)
        {
            Canvas.addFlyText(number, slot.x, slot.y - 25, -1, QuveloData.getImgIcon(kind.iconProduct).img, -1);
        }
    }

    public void onPriceAnimal(int index, string text) =>
        Canvas.startOKDlg(text, () => service.doSellAnimal(idFarm, index));

    public void onSellAnimal(int index, int farmMoney)
    {
        if (getAnimalByIndex(index) is { } animal)
        {
            Canvas.addFlyText(farmMoney - player.money[FarmAccount], animal.x, animal.y - 30, -1, -1);
            LoadMap.focusObj = null;
            animalLists.removeElement(animal);
            LoadMap.playerLists.removeElement(animal);
            setAnimal();
            SoundManager.playSound(SoundManager.snd_effect_earned_money);
        }

        player.money[FarmAccount] = farmMoney;
    }

    private static void addProductAnimal(AnimalInfo kind, int number) =>
        setNameItem(itemProduct.Add(kind.species, number));

    private static void sendHarvestAnimal(Animal animal)
    {
        animal.numEggOne = 0;
        service.doHarvestAnimal(idFarm, animal.IDDB);
    }

    private static QvPosition? getPosO(MyVector<QvPosition> slots, int species) =>
        Array.Find(slots.toArray(), slot => slot.anchor == species);

    /// <summary>Lays out a nest or a bucket for each yielding species of the area, left to right.</summary>
    private static void setChickNest(int area, QvPosition first, int typeMap, int typeObj, MyVector<QvPosition> slots)
    {
        slots.removeAllElements();
        foreach (var animal in animalLists)
        {
            if (animal.area == area && animal.info is { hasProduct: true } && getPosO(slots, animal.species) is null)
            {
                var slot = new QvPosition(first.x + slots.size() * CellSize, first.y, animal.species);
                slots.addElement(slot);
                LoadMap.setType(slot.x / CellSize, slot.y / CellSize, typeMap);
                LoadMap.addObjTree(typeObj, slot.x, slot.y, -1);
            }
        }
    }

    /// <summary>Asks for the waiting products of the chosen animals, and tells of how many animals.</summary>
    private static int collectFrom(Func<Animal, bool> isChosen)
    {
        var yielding = animalLists.toArray().Where(animal => animal.numEggOne > 0 && isChosen(animal)).ToList();
        yielding.ForEach(sendHarvestAnimal);
        return yielding.Count;
    }

    private static void askPriceOfFocusedAnimal()
    {
        if (LoadMap.focusObj is Animal animal)
        {
            Canvas.endDlg();
            service.doRequestPriceAnimal(idFarm, animal.IDDB);
        }
    }

    private static int soundOf(int species) => species switch
    {
        Animal.COW => SoundManager.snd_ani_cow,
        Animal.PIG => SoundManager.snd_ani_pig,
        Animal.DOG => SoundManager.snd_ani_dog,
        _ => SoundManager.snd_ani_chicken,
    };

    private static void complain(Animal animal)
    {
        ReadOnlySpan<bool> applies =
            [animal.disease[Animal.Diarrhoea], animal.disease[Animal.Flu], animal.hunger, animal.health < ExhaustedBelow];
        var set = 0;
        for (var i = 0; i < applies.Length; i++)
        {
            set |= applies[i] ? 1 << i : 0;
        }

        if (set != 0)
        {
            animal.say(25, complaintsOf(set), 0);
        }
    }

    /// <summary>
    /// The words of a set of complaints, one bit for each, made once for each set: a farm's bubbles come round every
    /// few seconds.
    /// </summary>
    private static string complaintsOf(int set)
    {
        ReadOnlySpan<string> words = [T.diarrhea, T.flu, T.hunger, T.tire];
        if (complaintWords is null || !words.SequenceEqual(complaintWords))
        {
            (complaintWords, complaintTexts) = (words.ToArray(), new string?[1 << words.Length]);
        }

        return complaintTexts![set] ??= joinComplaints(complaintWords, set);
    }

    private static string joinComplaints(string[] words, int set) =>
        string.Join(", ", words.Where((_, i) => (set & 1 << i) != 0));

    private void updateStatusAnimal()
    {
        if (OptionScr.gI().volume > 0 && ++tempTime >= repeatTime)
        {
            tempTime = 0;
            repeatTime = animalLists.size() < 4 ? 500 : 350;
            SoundManager.playSound(soundOf(randomAnimal.species));
        }

        if (++numStatusAnimal >= TicksBetweenBubbles)
        {
            numStatusAnimal = 0;
            complain(randomAnimal);
        }
    }
}
