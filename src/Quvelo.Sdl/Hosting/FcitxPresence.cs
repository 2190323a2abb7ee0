namespace Quvelo.Sdl.Hosting;

/// <summary>What the session bus said of Fcitx 5 when the window was about to open.</summary>
internal enum FcitxPresence
{
    /// <summary>Its name is on the bus, whether or not Fcitx itself answers.</summary>
    OnBus,

    /// <summary>There is no bus, or the bus holds no such name.</summary>
    Absent,

    /// <summary>The bus did not answer in time.</summary>
    Unanswered,
}
