/*
 * Leaves the drawing to a delegate that each factory method supplies, and tells icon entries apart
 * by indexMenu while items and seeds carry their own action.
 */
namespace Quvelo.Client.Farm.Screen;

/// <summary>A cell of the item strip, which shows a picture centred on the given point.</summary>
public sealed class PictureCommand(string caption, Action<MyGraphics, int, int> picture) : Command(caption, 0)
{
    public static PictureCommand WithIcon(string caption, int farmIcon, int index) =>
        new(caption, (g, x, y) => FarmData.paintImg(g, farmIcon, x, y, MyGraphics.CENTER)) { indexMenu = index };

    /// <summary>
    /// The count is written into the caption here, so an open menu does not follow later changes of
    /// the stock.
    /// </summary>
    public static PictureCommand ForItem(FarmItem item, int count, IAction? action) =>
        new($"{item.des}({count})", item.paintIcon) { action = action };

    public static PictureCommand ForSeed(TreeInfo kind, int count, IAction action) =>
        new($"{kind.name}({count})", kind.paintIcon) { action = action };

    public override void paint(MyGraphics g, int x, int y) => picture(g, x, y);
}
