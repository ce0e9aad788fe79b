/*
 * Loads every scene into an empty world and checks its tap areas, text sizes and pictures, then
 * searches the content files for letters that the font lacks. Scene names come from the content
 * folder itself, so a new scene is tested without being listed here. Failures name the file and
 * the node or letter at fault.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Mirudeone.Tests;

/// <summary>What holds for every scene, and can be told without looking at it.</summary>
public sealed class ContentTests
{
    private const float SmallestHotSpot = 64, SmallestText = 24;

    public static TheoryData<string> Scenes => [.. new SceneLibrary(ContentFolder.Root).Names];

    [Theory, MemberData(nameof(Scenes))]
    public void A_scene_has_no_mistake_no_tiny_hot_spot_no_cramped_text_and_draws(string name)
    {
        using var world = new EmptyWorld();
        world.World.Scenes.Load(name);
        world.Frames(1);
        var parts = world.World.Scenes.Active!.Nodes.SelectMany(node => node.Components).ToArray();

        // The shorter side counts, with half a unit of tolerance: 63.5 passes and 63.4 does not.
        Assert.Empty(parts.OfType<TapArea>()
            .Where(area => Math.Min(area.Bounds.Width, area.Bounds.Height) < SmallestHotSpot - 0.5f).Select(Where));
        Assert.Empty(parts.OfType<Text>().Where(text => text.Layout.Size < SmallestText).Select(Where));

        var pictures = world.World.Scenes.Library.Read(name)!.AllPictures.ToArray();
        // Prepare leaves its error in Failure, so the results are gathered after the whole loop
        // has ended.
        Parallel.ForEach(pictures, picture => picture.Prepare());
        Assert.Empty(pictures.Select(picture => picture.Failure).OfType<string>());
    }

    [Fact]
    public void The_font_has_every_letter_that_a_picture_or_a_hint_uses()
    {
        using var font = new SKFont(Fonts.Get(isBold: false));
        // Takes all element text and the attributes that MayBeShown admits; each letter is
        // reported once for each file.
        var missing =
            from file in Directory.EnumerateFiles(ContentFolder.Root, "*", SearchOption.AllDirectories)
            where Path.GetExtension(file) is ".svg" or ".xml"
            let root = XElement.Load(file)
            from letter in (root.Value + string.Concat(root.Descendants().Attributes().Where(MayBeShown)
                .Select(part => part.Value))).Distinct()
            where !char.IsWhiteSpace(letter) && !font.ContainsGlyph(letter)
            select $"{letter} in {Path.GetRelativePath(ContentFolder.Root, file)}";
        Assert.False(missing.Any(), string.Join('\n', missing));

        // An attribute missing from this list goes unchecked, so a new one whose text reaches the
        // player has to be added.
        static bool MayBeShown(XAttribute attribute) => attribute.Name.LocalName is "data-repeat" or "テキスト" or "ヒント1" or "ヒント2" or "ヒント3";
    }

    private static string Where(Component part) => $"{part.Node.Blueprint.File}: {part.Node.Name}";
}
