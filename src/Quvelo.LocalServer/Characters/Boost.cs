namespace Quvelo.LocalServer.Characters;

/// <summary>What a deed adds to a character's experience and to the five indexes, which stay within 0 to 100.</summary>
public sealed record Boost(
    int Experience = 0, int Friendly = 0, int Crazy = 0, int Stylish = 0, int Happy = 0, int Health = 0)
{
    /// <summary>Residents are not stored, and stay as they are.</summary>
    public void GiveTo(Game game, int id, int times = 1)
    {
        if (game.Characters.Find(id) is { } c)
        {
            game.Characters.Save(c with
            {
                Experience = c.Experience + (times * Experience),
                Friendly = Index(c.Friendly + (times * Friendly)),
                Crazy = Index(c.Crazy + (times * Crazy)),
                Stylish = Index(c.Stylish + (times * Stylish)),
                Happy = Index(c.Happy + (times * Happy)),
                Hunger = Index(c.Hunger + (times * Health)),
            });
        }
    }

    private static int Index(int value) => Math.Clamp(value, 0, 100);
}
