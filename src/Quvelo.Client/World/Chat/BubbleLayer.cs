namespace Quvelo.Client.World.Chat;

/// <summary>Holds speech bubbles back while a map is drawn by depth, so that nothing nearer hides them.</summary>
public static class BubbleLayer
{
    private static readonly List<ChatPopup> Held = [];
    private static bool isHolding;

    /// <summary>Starts a map frame: bubbles wait for the end, and names and bubbles keep clear of each other.</summary>
    public static void Hold()
    {
        isHolding = true;
        TakenRoom.Begin();
    }

    /// <summary>Draws a bubble: on release while the layer is holding, and otherwise at once.</summary>
    public static void Paint(MyGraphics g, ChatPopup bubble)
    {
        if (isHolding)
        {
            Held.Add(bubble);
        }
        else
        {
            bubble.paintAnimal(g);
        }
    }

    public static void Release(MyGraphics g)
    {
        isHolding = false;
        foreach (var bubble in Held)
        {
            bubble.paintAnimal(g);
        }

        Held.Clear();
        TakenRoom.End();
    }
}
