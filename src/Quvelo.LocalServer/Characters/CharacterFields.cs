namespace Quvelo.LocalServer.Characters;

/// <summary>The groups of fields in which many messages describe a character.</summary>
public static class CharacterFields
{
    /// <summary>The three balances that end most answers about money: xu, lượng and locked lượng.</summary>
    public static Message PutMoney(this Message message, Wallet wallet) =>
        message.putInt(wallet.Xu).putInt(wallet.Luong).putInt(wallet.LockedLuong);

    /// <summary>A byte count and the ids of the worn parts.</summary>
    public static Message PutWorn(this Message message, IReadOnlyList<int> partIds) =>
        message.PutList(partIds, partId => message.putShort(partId));

    /// <summary>The five indexes of a character's card.</summary>
    public static Message PutIndexes(this Message message, Character c) =>
        message.putByte(c.Friendly).putByte(c.Crazy).putByte(c.Stylish).putByte(c.Happy).putByte(c.Hunger);

    /// <summary>A 16-bit count and each part with its wear and expiry, as basket and chest are listed.</summary>
    public static Message PutOwnedParts(this Message message, IReadOnlyList<OwnedPart> parts)
    {
        message.putShort(parts.Count);
        foreach (var part in parts)
        {
            message.putShort(part.PartId).putByte(part.Wear).putUTF(part.ExpiryText);
        }

        return message;
    }
}
