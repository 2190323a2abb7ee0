namespace Quvelo.Client.Ui.Skin;

/// <summary>Loads packaged pictures by their name under the resolution folder.</summary>
/// <remarks>A missing picture is logged and comes back as none, which every drawing operation skips.</remarks>
public static class SkinPicture
{
    public static Image Load(string name) => Image.createImagePNG(T.getPath() + "/" + name)!;

    public static FrameImage Strip(string name, int frameWidth, int frameHeight) =>
        new(Load(name), frameWidth, frameHeight);

    /// <summary>The pictures whose names end in 0 and 1: for a button, released and pressed.</summary>
    public static Image[] Pair(string name) => Series(name, 2);

    public static Image[] Series(string name, int count) => [.. Enumerable.Range(0, count).Select(i => Load(name + i))];
}
