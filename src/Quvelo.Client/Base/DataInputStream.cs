namespace Quvelo.Client.Basics;

/// <summary>The reader that stored records and packaged data files are read with.</summary>
public sealed class DataInputStream(byte[] data) : myReader(data)
{
    /// <summary>Where another thread posts the opening of a packaged file.</summary>
    public static readonly HandOff handOff = new();

    public static void update() => handOff.Serve();

    /// <exception cref="FileNotFoundException">Nothing is packaged under that path.</exception>
    public static DataInputStream getResourceAsStream(string path) =>
        new(Host.Current.Resources.LoadBytes(path) ?? throw new FileNotFoundException("No such resource.", path));

    public void readFully(byte[] destination) => read(destination);

    public void close() => Close();
}
