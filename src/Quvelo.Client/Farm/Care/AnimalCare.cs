/*
 * Plans, buys and gives what cures, strengthens and feeds the animals. The base class calls
 * PlanPurchases first, then UseOwned, then UseBought for each purchase, and finally IsLacking to
 * see whether a need is left. Needs are numbers to which Has, Meets and MarkMet give meaning, so a
 * new need belongs in all three and in the needs array. An animal is marked as helped right after
 * the request is sent, so later steps do not treat it again.
 */
namespace Quvelo.Client.Farm.Care;

/// <summary>Automatic care of the animals.</summary>
public sealed class AnimalCare(Animal[] animals, int farmId) : CarePass(farmId)
{
    private const int Flu = 1;
    private const int Diarrhoea = 2;
    private const int Hunger = 3;
    private const int Weakness = 4;
    private const int WeakBelow = 80;

    private static readonly int[] needs = [Flu, Diarrhoea, Hunger, Weakness];

    protected override string PurchaseTitle => "Cần mua để chăm sóc vật nuôi:";

    protected override string LackingText => "Thiếu vật phẩm chăm sóc nhưng không tìm thấy vật phẩm có thể mua.";

    protected override string NothingToDoText => "Không có vật nuôi nào cần chăm sóc.";

    protected override List<AutoCareBuyItem> PlanPurchases()
    {
        var purchases = new List<AutoCareBuyItem>();
        PlanCure(purchases, Flu, FarmIds.FluCure);
        PlanCure(purchases, Diarrhoea, FarmIds.DiarrhoeaCure);
        PlanTonic(purchases);
        // Feed depends on the area, so each area is planned by itself: 12 hungry animals and 5
        // units owned leave 7 missing. If no feed is for sale, feed is null and
        // createAutoCareBuyItem adds nothing.
        foreach (var hungry in Needing(Hunger).GroupBy(animal => animal.area))
        {
            var feed = FindForSale(item => item.isFeedFor(hungry.Key));
            createAutoCareBuyItem(purchases, feed, Hunger, hungry.Count() - CountOwned(item => item == feed));
        }

        return purchases;
    }

    protected override void UseOwned() => doAutoVatNuoiNhanh();

    protected override void UseBought(AutoCareBuyItem purchase)
    {
        // The query runs while the loop does, so MarkMet changes flags that it reads. That touches
        // only the animal already handed out, and the array itself stays unchanged.
        var helped = Needing(purchase.type).Where(animal => Meets(purchase.item, animal, purchase.type));
        foreach (var animal in helped.Take(purchase.number))
        {
            Use(animal.IDDB, purchase.item.ID);
            MarkMet(animal, purchase.type);
        }
    }

    protected override bool IsLacking() => needs.Any(need => Needing(need).Any());

    private static bool Has(Animal animal, int need) => need switch
    {
        Flu => animal.disease[Animal.Flu],
        Diarrhoea => animal.disease[Animal.Diarrhoea],
        Hunger => animal.hunger,
        _ => animal.health < WeakBelow,
    };

    private static bool Meets(FarmItem item, Animal animal, int need) => need switch
    {
        Flu => item.ID == FarmIds.FluCure,
        Diarrhoea => item.ID == FarmIds.DiarrhoeaCure,
        Hunger => item.isFeedFor(animal.area),
        _ => item.action == FarmItem.A_TONIC && item.fits(animal.area),
    };

    private static void MarkMet(Animal animal, int need)
    {
        switch (need)
        {
            case Flu: animal.disease[Animal.Flu] = false; break;
            case Diarrhoea: animal.disease[Animal.Diarrhoea] = false; break;
            case Hunger: animal.hunger = false; break;
            // Health of exactly 80 is no longer below the limit, so Has stops reporting the animal
            // as weak.
            default: animal.health = WeakBelow; break;
        }
    }

    private IEnumerable<Animal> Needing(int need) => animals.Where(animal => Has(animal, need));

    /// <summary>Quick ("nhanh") care of every animal, with what is at hand.</summary>
    private void doAutoVatNuoiNhanh()
    {
        foreach (var animal in animals)
        {
            foreach (var need in needs)
            {
                // The need is marked as met only if an item was used. Otherwise it stays visible
                // to UseBought and IsLacking.
                if (Has(animal, need) && TreatFromStock(animal, need))
                {
                    MarkMet(animal, need);
                }
            }
        }
    }

    /// <summary>For a disease any fitting injection stands in for the proper cure.</summary>
    private bool TreatFromStock(Animal animal, int need) =>
        TryUse(animal.IDDB, item => Meets(item, animal, need))
        || (need is Flu or Diarrhoea
            && TryUse(animal.IDDB, item => item.action == FarmItem.A_INJECTION && item.fits(animal.area)));

    private void PlanCure(List<AutoCareBuyItem> purchases, int need, int cureId)
    {
        // With 12 ill animals and 4 cures owned, 8 are missing. Zero or a negative result means
        // the stock suffices, and createAutoCareBuyItem then plans no purchase.
        var missing = Needing(need).Count() - CountOwned(item => item.ID == cureId);
        createAutoCareBuyItem(purchases, FindForSale(item => item.ID == cureId), need, missing);
    }

    private void PlanTonic(List<AutoCareBuyItem> purchases)
    {
        // One tonic is planned for the whole group: the first for sale that suits a weak animal,
        // searched in array order. UseBought later gives it only to animals it fits.
        var weak = Needing(Weakness).ToList();
        var tonic = weak
            .Select(animal => FindForSale(item => Meets(item, animal, Weakness)))
            .FirstOrDefault(item => item is not null);
        // A tonic counts as owned if it fits at least one animal of the farm, weak or not.
        var owned = CountOwned(item => animals.Any(animal => Meets(item, animal, Weakness)));
        createAutoCareBuyItem(purchases, tonic, Weakness, weak.Count - owned);
    }
}
