using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using Mirudeone.Playtest;
using SkiaSharp;

namespace Mirudeone.Tests;

/// <summary>
/// The pixels of drawn screens, and hashes of them. Two screens that would draw the same graphics in the same places are drawn only once.
/// With MIRUDEONE_SCREENS set to a folder, each screen drawn is also saved there, named by the start of its hash.
/// </summary>
internal static class Pixels
{
    private static readonly ConcurrentDictionary<string, string> Hashes = [];
    private static readonly ConditionalWeakTable<Picture, object> Ids = [];
    private static int lastId;

    public static string HashOf(DisplayList screen, Renderer renderer)
    {
        var recipe = Recipe(screen);
        if (recipe is not null && Hashes.TryGetValue(recipe, out var known)) return known;

        using var picture = renderer.Snapshot(screen);
        using var pixels = picture.PeekPixels();
        var hash = Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()));
        if (Environment.GetEnvironmentVariable("MIRUDEONE_SCREENS") is { } folder && !File.Exists($"{folder}/{hash[..8]}.png"))
        {
            using var data = picture.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes($"{folder}/{hash[..8]}.png", data.ToArray());
        }
        if (recipe is not null) Hashes[recipe] = hash;
        return hash;
    }

    /// <summary>The colours of a rectangle of the player's screen as it is now, row after row.</summary>
    public static SKColor[] Region(Player player, Renderer renderer, int x, int y, int width, int height)
    {
        using var image = renderer.Snapshot(DisplayList.Of(player.World.Scenes.Roots));
        using var bitmap = SKBitmap.FromImage(image);
        return [.. Enumerable.Range(y, height).SelectMany(row => Enumerable.Range(x, width).Select(column => bitmap.GetPixel(column, row)))];
    }

    /// <summary>All that the drawing of each graphic depends on; none where that is more than this knows, as for particles.</summary>
    private static string? Recipe(DisplayList screen)
    {
        var recipe = new StringBuilder();
        foreach (var item in screen.Items)
        {
            switch (item.Graphic)
            {
                case TapArea: continue;
                case Image image:
                    var id = image.Sprite is null ? 0 : (int)Ids.GetValue(image.Sprite, _ => Interlocked.Increment(ref lastId));
                    recipe.Append($"I{id} {image.Place} {image.Color}");
                    break;
                case Text text:
                    recipe.Append($"T{text.Value} {text.Style} {text.Color}");
                    break;
                default:
                    return null;
            }
            recipe.Append($" {item.Origin} {item.Clip} {item.Turn}\n");
        }
        return recipe.ToString();
    }
}
