/*
 * Holds the acts, boosts, resident replies and icons that the friend features share, loaded from
 * friends.json when the type is first used.
 */
namespace Quvelo.LocalServer.Friends;

public sealed record FriendRules(
    Deed[] Acts,
    Deed Gift,
    Boost Befriending,
    Boost Newcomer,
    string ResidentToFriend,
    string ResidentToInvitation,
    string ResidentToProposal,
    string ResidentToStranger,
    int ProposalIcon,
    FriendRules.Relation Engaged,
    FriendRules.Relation Married,
    int RingIcon)
{
    public static FriendRules Default { get; } = GameData.Load<FriendRules>("friends.json");

    public sealed record Relation(string Name, int Icon);
}
