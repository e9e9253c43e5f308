using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plinth.MonoGame.Screenshots;

/// <summary>Saves what the window shows as a PNG file.</summary>
internal static class BackBufferScreenshot
{
    /// <summary>Call after drawing and before presenting, while the back buffer holds the frame.</summary>
    public static void Save(GraphicsDevice device, string filePath)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        // Blending leaves partial alpha in the back buffer; the window shows it opaque, so must the file.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;

        using var picture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        picture.SetData(pixels);
        var directory = Path.GetDirectoryName(Path.GetFullPath(filePath));
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        using var file = File.Create(filePath);
        picture.SaveAsPng(file, width, height);
    }

    /// <summary>A file name that sorts by time and does not clash with an earlier shot.</summary>
    public static string FileNameFor(DateTime time) => $"screenshot-{time:yyyyMMdd-HHmmss-fff}.png";
}
