namespace Quvelo.Client.World.Chat;

/// <summary>
/// Holds names, captions and speech bubbles back while a map is drawn by depth, so that nothing nearer hides them:
/// the names come first, in depth order, then the captions, the hearts of a kiss, which rise above the names, and
/// the bubbles over them.
/// </summary>
public static class BubbleLayer
{
    private static readonly List<ChatPopup> Held = [];
    private static readonly List<(Quvelo Who, int X, int Y)> HeldNames = [];
    private static readonly List<Quvelo> HeldKissers = [];
    private static readonly List<(string Text, FontX Font, int X, int Y, int Align)> HeldCaptions = [];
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

    /// <summary>Draws a character's name: on release while the layer is holding, and otherwise at once.</summary>
    public static void PaintName(MyGraphics g, Quvelo who, int x, int y)
    {
        if (isHolding)
        {
            HeldNames.Add((who, x, y));
        }
        else
        {
            who.paintName(g, x, y);
        }
    }

    /// <summary>Draws the hearts of a kiss: on release while the layer is holding, and otherwise at once.</summary>
    public static void PaintKiss(MyGraphics g, Quvelo kisser)
    {
        if (isHolding)
        {
            HeldKissers.Add(kisser);
        }
        else
        {
            kisser.paintKiss(g);
        }
    }

    /// <summary>
    /// Draws a caption that belongs to a creature, such as the stake on a racing pet: on release while the layer is
    /// holding, and otherwise at once.
    /// </summary>
    public static void PaintCaption(MyGraphics g, string text, FontX font, int x, int y, int align)
    {
        if (isHolding)
        {
            HeldCaptions.Add((text, font, x, y, align));
        }
        else
        {
            font.drawString(g, text, x, y, align);
        }
    }

    public static void Release(MyGraphics g)
    {
        isHolding = false;
        foreach (var (who, x, y) in HeldNames)
        {
            who.paintName(g, x, y);
        }

        HeldNames.Clear();
        foreach (var (text, font, x, y, align) in HeldCaptions)
        {
            font.drawString(g, text, x, y, align);
        }

        HeldCaptions.Clear();
        foreach (var kisser in HeldKissers)
        {
            kisser.paintKiss(g);
        }

        HeldKissers.Clear();
        foreach (var bubble in Held)
        {
            bubble.paintAnimal(g);
        }

        Held.Clear();
        TakenRoom.End();
    }
}
