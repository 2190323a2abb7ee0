using System.Xml.Linq;
using Quvelo.Assets.Baking;
using Quvelo.Assets.Pictures;
using SkiaSharp;
using Svg.Skia;

namespace Quvelo.Assets.Drawing;

/// <summary>
/// An expanded drawing, ready to be drawn any number of times: its body, and the lights it has at night.
/// </summary>
public sealed class Recording : IDisposable
{
    /// <summary>The element whose children are drawn only at night, over the darkened body.</summary>
    public const string Light = "light";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly SKSvg body;
    private readonly SKSvg? lights;
    private SKPicture? trimmedBody;

    public Recording(XElement document)
    {
        if (document.Descendants(Light).Any())
        {
            var copy = new XElement(document);
            KeepLights(copy);
            lights = Load(copy);
            document.Descendants(Light).Remove();
        }

        body = Load(document);
    }

    public void Draw(SKCanvas canvas, bool night)
    {
        if (!night)
        {
            canvas.DrawPicture(body.Picture);
            return;
        }

        trimmedBody ??= Trim(body.Picture!);
        canvas.DrawPicture(trimmedBody, Night.Paint);
        if (lights is not null)
        {
            canvas.DrawPicture(lights.Picture);
        }
    }

    public void Dispose()
    {
        body.Dispose();
        lights?.Dispose();
        trimmedBody?.Dispose();
    }

    /// <summary>Darkening takes a layer the size of the picture, which a search tree shrinks to its content.</summary>
    private static SKPicture Trim(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(picture.CullRect, useRTree: true));
        return recorder.EndRecording();
    }

    private static void KeepLights(XElement group)
    {
        foreach (var child in group.Elements().ToList())
        {
            if (child.Name == Light)
            {
                child.Name = "g";
            }
            else if (child.Descendants(Light).Any())
            {
                KeepLights(child);
            }
            else if (child.Name != "clipPath")
            {
                child.Remove();
            }
        }
    }

    private static SKSvg Load(XElement document)
    {
        foreach (var element in document.DescendantsAndSelf())
        {
            element.Name = Svg + element.Name.LocalName;
        }

        var svg = new SKSvg();
        return svg.FromSvg(document.ToString(SaveOptions.DisableFormatting)) is null
            ? throw new BakeException("the drawing cannot be rendered")
            : svg;
    }
}
