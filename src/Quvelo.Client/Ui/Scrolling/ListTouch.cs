namespace Quvelo.Client.Ui.Scrolling;

/// <summary>What a touch on a <see cref="KineticList"/> came to.</summary>
public enum ListTouch
{
    /// <summary>No touch has ended.</summary>
    None,

    /// <summary>The finger scrolled the list.</summary>
    Dragged,

    /// <summary>A quick tap: the row lights up, and <see cref="KineticList.IsChoiceDue"/> chooses it shortly.</summary>
    Tapped,

    /// <summary>A steady press on a highlighted row: choose it now.</summary>
    Chosen,

    /// <summary>A steady press that highlighted nothing.</summary>
    Missed,
}
