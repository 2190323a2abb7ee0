/*
 * Places.Feel drops a number that IsKnown rejects; Occupant.Show splits the rest at FirstFeeling
 * and asks IsLasting whether an action stays as the pose.
 */
namespace Quvelo.LocalServer.Parks.Presence;

/// <summary>The values of QUVELO_FEEL: an action, or 100 plus the face part of a feeling.</summary>
public static class Gesture
{
    public const int Stand = 0;
    public const int Sit = 2;
    public const int SitOnGround = 3;
    public const int Lie = 4;
    public const int Kneel = 5;
    public const int Jump = 10;
    public const int SitFishing = 13;
    public const int Bathe = 14;
    public const int FirstFeeling = 100;
    public const int Calm = FirstFeeling + Occupant.Calm;
    public const int Laugh = FirstFeeling + 6;
    public const int Wink = FirstFeeling + 7;

    /// <summary>
    /// Calm is 104, so 15 to 103 are refused, even though feelings count from 100.
    /// </summary>
    public static bool IsKnown(int gesture) => gesture is (>= Stand and <= Bathe) or >= Calm;

    public static bool IsLasting(int gesture) => gesture is (>= Sit and <= Kneel) or SitFishing or Bathe;
}
