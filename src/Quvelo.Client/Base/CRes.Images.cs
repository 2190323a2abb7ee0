namespace Quvelo.Client.Basics;

/// <summary>Pictures made from bytes and from other pictures.</summary>
public static partial class CRes
{
    public static Image? createImgByByteArray(byte[]? bytes) => Image.createImage(bytes);

    /// <summary>Decodes a picture that was sent without the header it shares with others.</summary>
    public static Image? createImgByHeader(byte[] header, byte[] data) => Image.createImage([.. header, .. data]);

    public static Image createImgByImg(int x, int y, int w, int h, Image img) => Image.createImage(img, x, y, w, h);

    public static Image ScaleTexture(Image img, int w, int h) => img.scaledTo(w, h);
}
