using System.Text.Json;
using System.Text.Json.Serialization;
using Plinth.Core;

namespace Plinth.MonoGame.Placement;

/// <summary>
/// The window's last size and position, in a small file of its own in the data directory, written
/// whole or not at all. A missing or unreadable file only means the window opens at its default.
/// </summary>
internal static partial class WindowPlacementFile
{
    public const string FileName = "window.json";
    private const int Version = 1;

    // Far more than the few numbers it holds; anything longer is not this file.
    private const int MaxBytes = 4096;

    public static WindowPlacement? Load(string path, Log log)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                return null;
            if (info.Length > MaxBytes)
            {
                log.Warning($"Ignoring the window placement {path}: {info.Length} bytes is too long");
                return null;
            }
            var stored = JsonSerializer.Deserialize(File.ReadAllBytes(path), PlacementJson.Default.StoredPlacement);
            if (stored is not { Version: Version, Width: > 0, Height: > 0 })
            {
                log.Warning($"Ignoring the window placement {path}: not a placement this game wrote");
                return null;
            }
            return new WindowPlacement(stored.Width, stored.Height, stored.X, stored.Y);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Ignoring the window placement {path}: {exception.Message}");
            return null;
        }
    }

    public static void Save(string path, WindowPlacement placement, Log log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stored = new StoredPlacement(Version, placement.Width, placement.Height, placement.X, placement.Y);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(stored, PlacementJson.Default.StoredPlacement));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not remember the window placement in {path}: {exception.Message}");
        }
    }

    internal sealed record StoredPlacement(int Version, int Width, int Height, int? X, int? Y);

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
    [JsonSerializable(typeof(StoredPlacement))]
    internal sealed partial class PlacementJson : JsonSerializerContext;
}
