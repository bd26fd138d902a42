/*
 * Resolves an image source once, in the constructor, to the clock, a registered texture or a
 * download. The download runs as a routine on the engine's host behaviour and fills Texture later,
 * so users must expect null until then. When it succeeds it flags a repaint and a rebuild, because
 * layout made so far used the placeholder size.
 */
using System.Collections;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Framework.Html.Engine3D;

/// <summary>
/// An image of the device: a built-in texture by its path, or, with a download host set, a picture fetched from an
/// http or https address. Any other address is refused and the image stays 1 x 1.
/// </summary>
public sealed class HtmlImage : HtImage
{
    public Texture2D? Texture { get; private set; }

    public bool IsClock { get; }

    public HtmlImage(string source)
        : base(source)
    {
        IsClock = string.Equals(source, "#time", StringComparison.OrdinalIgnoreCase);
        if (IsClock)
            return;
        Texture = Assets.IsRegistered(source) ? Assets.Load<Texture2D>(source) : null;
        if (Texture is not null)
            return;
        if (HtEngine.Behaviour is { } host && HtCompiler.IsAllowedImageAddress(source))
            host.StartRoutine(Download(host));
        else
            HtEngine.Log(HtLogLevel.Error, "Could not load html image from rs:" + source);
    }

    /// <summary>
    /// A picture counts as one pixel wide until its texture arrives; the clock has no texture and
    /// takes a fixed size.
    /// </summary>
    public override int Width => IsClock ? 120 : Texture?.Width ?? 1;

    /// <summary>The clock's text: the local time as hours, minutes, seconds and milliseconds.</summary>
    public static string ClockText(Corvane.Engine.Scenes.World world)
    {
        // Without a host context this is the default date at midnight UTC. The kind is then forced
        // to UTC because ConvertTimeFromUtc throws on a local one. Five past nine and 7 ms reads
        // "09:05:00.007".
        var utc = world.GetService<HostContext>()?.Clock.UtcNow ?? default;
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZoneInfo.Local);
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}:{2:D2}.{3:D3}",
            local.Hour,
            local.Minute,
            local.Second,
            local.Millisecond
        );
    }

    public override int Height => IsClock ? 20 : Texture?.Height ?? 1;

    IEnumerator Download(Corvane.Engine.Scenes.Behaviour host)
    {
        // Counts this download as running until the matching decrement at the end, which failed
        // responses reach too.
        HtEngine.DownloadItem++;
        WebResponse? response = null;
        var world = host.SceneObject.World;
        var transport = world.GetService<HostContext>()?.Transport;
        if (transport is null)
            response = new WebResponse { Status = 0, Error = "no network" };
        else
            transport.Send(WebRequest.Get(Source), world, r => response = r);
        // Looks once per frame for the answer; with no transport the response is already set and
        // the wait is skipped.
        while (response is null)
            yield return null;
        if (!response.IsSuccess)
            HtEngine.Log(HtLogLevel.Info, response.Error ?? ("HTTP " + response.Status));
        else
            Texture = Decode(response.Body, Source);
        // Texture is still null here after a failed response and also after a body that could not
        // be decoded.
        if (Texture is not null)
        {
            HtEngine.NeedRepaint = true;
            HtEngine.NeedRebuildUI = true;
        }
        else
            HtEngine.Log(HtLogLevel.Error, "Could not load html image from " + Source);
        HtEngine.DownloadItem--;
    }

    static Texture2D? Decode(byte[] bytes, string name)
    {
        // Decode returns null for bytes that are not a picture it knows.
        using var bitmap = SKBitmap.Decode(bytes);
        if (bitmap is null)
            return null;
        var texture = new Texture2D(bitmap.Width, bitmap.Height, name);
        for (int y = 0; y < bitmap.Height; y++)
        for (int x = 0; x < bitmap.Width; x++)
        {
            var c = bitmap.GetPixel(x, y);
            texture.SetPixel(x, y, c.Red, c.Green, c.Blue, c.Alpha);
        }
        texture.Apply();
        return texture;
    }
}
