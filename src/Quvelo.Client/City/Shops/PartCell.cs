namespace Quvelo.Client.City.Shops;

/// <summary>
/// A cell that shows a part. The part is looked up at each use, since a dynamic one arrives after its cell is made.
/// An id that the catalogue lacks keeps its place, because cells are named by position, but is blank and has no button.
/// </summary>
public abstract class PartCell : GoodsCell
{
    private readonly int idPart;

    protected PartCell(int idPart, string caption, IAction? action)
        : base(QuveloData.getPart(idPart) is null ? "" : caption, action) => this.idPart = idPart;

    public override void update()
    {
        // The popup keeps asking until it is answered, so a part on its way is described when it has come.
        if (QuveloData.getPart(idPart) is not { isPlaceholder: true })
        {
            base.update();
        }
    }

    protected abstract IEnumerable<string> Describe(Part part);

    protected sealed override IEnumerable<string> Describe() =>
        QuveloData.getPart(idPart) is { } part ? Describe(part) : [];

    protected sealed override void PaintIcon(MyGraphics g, int x, int y) =>
        QuveloData.getPart(idPart)?.paintIcon(g, x, y, 0, MyGraphics.CENTER);
}
