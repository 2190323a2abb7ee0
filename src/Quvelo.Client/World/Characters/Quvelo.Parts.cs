namespace Quvelo.Client;

// What the character wears.
public partial class Quvelo
{
    public void addSeri(SeriPart seri) => seriPart.addElement(seri);

    /// <summary>Puts a part on in place of the one on its layer. Parts that cannot be worn are ignored.</summary>
    public void addSeriPart(SeriPart seri)
    {
        if (QuveloData.getPart(seri.idPart) is { follow: not Part.IconOnly } part)
        {
            takeOff(part.zOrder);
            addSeri(seri);
        }
    }

    /// <summary>Like <see cref="addSeriPart"/>, for a part whose layer is known before the part itself is.</summary>
    public void addPart(int idPart, int zOrder)
    {
        takeOff(zOrder);
        addSeri(new SeriPart(idPart));
    }

    /// <summary>Sorts the worn parts back to front, and notes whether any is still unknown.</summary>
    public void orderSeriesPath()
    {
        isLoad = false;
        foreach (var worn in seriPart)
        {
            isLoad |= QuveloData.getPart(worn.idPart) is null or { isPlaceholder: true };
        }

        for (var i = 0; i < seriPart.size() - 1; i++)
        {
            for (var j = i + 1; j < seriPart.size(); j++)
            {
                if (layerAt(j) < layerAt(i))
                {
                    (seriPart[i], seriPart[j]) = (seriPart[j], seriPart[i]);
                }
            }
        }
    }

    /// <summary>Takes the pet out of the worn parts: it walks on its own.</summary>
    public void initPet()
    {
        for (var i = 0; i < seriPart.size(); i++)
        {
            if (layerAt(i) == PartLayer.Pet)
            {
                idPet = seriPart[i].idPart;
                seriPart.removeElementAt(i);
            }
        }
    }

    public void setPet()
    {
        initPet();
        LoadMap.setPet(this);
    }

    public void changePet(int idPart)
    {
        idPet = idPart;
        if (LoadMap.getPet(IDDB) is { } pet)
        {
            LoadMap.playerLists.removeElement(pet);
            if (LoadMap.focusObj == pet)
            {
                LoadMap.focusObj = null;
            }
        }

        setPet();
    }

    /// <summary>A dynamic part may turn out to be a pet only after its owner has joined the map.</summary>
    private void releaseLatePet()
    {
        if (QuveloData.getSeriByZ(PartLayer.Pet, seriPart) is { } pet)
        {
            changePet(pet.idPart);
        }
    }

    private int? layerAt(int position) => QuveloData.getPart(seriPart[position].idPart)?.zOrder;

    private void takeOff(int zOrder)
    {
        if (QuveloData.getSeriByZ(zOrder, seriPart) is { } worn)
        {
            seriPart.removeElement(worn);
        }
    }
}
