namespace Quvelo.Client.Ui.Skin;

/// <summary>Loads strips and numbered sets of packaged pictures.</summary>
public static class SkinPicture
{
    public static FrameImage Strip(string name, int frameWidth, int frameHeight) =>
        new(Image.load(name), frameWidth, frameHeight);

    /// <summary>The pictures whose names end in 0 and 1: for a button, released and pressed.</summary>
    public static Image[] Pair(string name) => Series(name, 2);

    public static Image[] Series(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Image.load(name + i))];
}
