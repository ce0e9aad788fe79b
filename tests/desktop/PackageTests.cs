/*
 * Checks the published packages from the outside, reading their files without starting the game.
 * The two attributes at the end skip the tests when the environment variable is not set, which is
 * why the test bodies may use Published as not null. For Windows, Resources walks the resource
 * tree of the program with the help of Entries to get at the icon. For macOS, the property list
 * names the program and the icon, and LoadCommands reads the header of that program.
 */
using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;
using SkiaSharp;

namespace Mirudeone.Tests;

/// <summary>What tools/publish wrote for Windows and macOS, in the folder that MIRUDEONE_PUBLISHED names, as .ci/run sets it.</summary>
public sealed class PackageTests
{
    private const int IconImage = 3, IconGroup = 14;

    /// <summary>
    /// The first four bytes are enough to tell a PNG image from the bitmaps that an icon may also
    /// hold.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private static readonly string? Published = Environment.GetEnvironmentVariable(PublishedFactAttribute.Variable);

    private static string MacContents => Path.Combine(Published!, "osx-arm64", "Mirudeone.app", "Contents");

    [PublishedFact]
    public void The_Windows_program_opens_no_console_and_carries_the_icon_drawn_from_the_title()
    {
        using var reader = new PEReader(File.OpenRead(Path.Combine(Published!, "win-x64", "mirudeone.exe")));
        Assert.Equal(Subsystem.WindowsGui, reader.PEHeaders.PEHeader!.Subsystem);

        Assert.NotEmpty(Resources(reader, IconGroup));
        var images = Resources(reader, IconImage);
        Assert.True(images.Count >= 4, $"{images.Count} sizes of the icon");
        // Single also checks the count: the test fails if no image is a PNG or if more than one
        // is.
        using var largest = SKBitmap.Decode(Assert.Single(images, image => image.AsSpan().StartsWith(PngSignature)));
        Assert.Equal((256, 256), (largest.Width, largest.Height));
        // Its middle is the title's keyhole, not a blank square.
        Assert.True(largest.Pixels.Select(pixel => pixel.ToString()).Distinct().Count() > 1000);
    }

    [PublishedTheory]
    [InlineData("win-x64")]
    [InlineData("osx-arm64/Mirudeone.app/Contents/Resources")]
    public void Each_package_carries_the_games_own_font_with_its_licence(string resources)
    {
        var folder = Path.Combine(Published!, resources, Fonts.FolderName);
        Assert.Contains("OFL", File.ReadAllText(Path.Combine(folder, "LICENSE")));
        // The folder holds the licence too. FromFile returns null for a file that is no font, and
        // OfType drops those nulls.
        var faces = Directory.GetFiles(folder).Select(file => SKTypeface.FromFile(file)).OfType<SKTypeface>().ToList();
        // Sorted by name and then by weight, so the order in which the folder lists its files
        // doesn't matter.
        Assert.Equal([("M PLUS 1", 400), ("M PLUS 1", 700)], faces.Select(face => (face.FamilyName, face.FontWeight)).Order());
        foreach (var face in faces)
        {
            using var font = new SKFont(face);
            Assert.True(font.ContainsGlyphs("はじめから つづきから ステージ選択"), face.FamilyName);
        }
    }

    [PublishedFact]
    public void The_macOS_package_is_an_app_bundle_named_in_Japanese_with_its_program_icon_and_files()
    {
        var plist = XDocument.Load(Path.Combine(MacContents, "Info.plist"));
        // A property list puts each value right after its key as a sibling, so the first element
        // after the key is the value. Single throws when a key is missing or occurs twice at any
        // depth.
        string Value(string key) =>
            (string)plist.Descendants("key").Single(element => element.Value == key).ElementsAfterSelf().First();
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.Equal(("ミルデオーネ", "ミルデオーネ"), (Value("CFBundleName"), Value("CFBundleDisplayName")));
        Assert.Matches(@"^\d+\.\d+\.\d+$", Value("CFBundleShortVersionString"));

        // A 64-bit program for Apple's processors, signed, as the system will run no other on them.
        var program = File.ReadAllBytes(Path.Combine(MacContents, "MacOS", Value("CFBundleExecutable")));
        // The mark of a 64-bit Mach-O file for one processor; a universal program starts with
        // another mark and would fail here. The next four bytes are the processor type, here
        // ARM64.
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(program));
        Assert.Equal(0x0100000Cu, BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(4)));
        // 0x1D is the load command that points to the code signature. Its presence is checked, not
        // whether the signature is valid.
        Assert.Contains(0x1Du, LoadCommands(program));

        var resources = Path.Combine(MacContents, "Resources");
        Assert.True(File.ReadAllBytes(Path.Combine(resources, Value("CFBundleIconFile"))).AsSpan().StartsWith("icns"u8));
        Assert.True(File.Exists(Path.Combine(resources, "content", "interface", "title", "views", "Title.svg")));
        Assert.True(File.Exists(Path.Combine(resources, "title.bmp")));
    }

    /// <summary>The data of every resource of that type in the program, through the three levels of type, name and language.</summary>
    private static List<byte[]> Resources(PEReader reader, int type)
    {
        var table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        // Offsets within the tree count from the start of this table, so it is copied out as an
        // array of its own and they can serve as indexes.
        var directory = reader.GetSectionData(table.RelativeVirtualAddress).GetContent(0, table.Size).AsSpan().ToArray();
        var found = new List<byte[]>();
        // Only the top level is filtered, as its ids are the types. Collect then takes every name
        // and language below.
        foreach (var (id, target) in Entries(directory, 0).Where(entry => entry.Id == type)) Collect(target);
        return found;

        void Collect(uint target)
        {
            // The high bit tells the two kinds of target apart. Set, the other 31 bits are the
            // offset of a further directory; clear, the target is the offset of a data entry.
            if ((target & 0x8000_0000) != 0)
            {
                foreach (var (_, below) in Entries(directory, (int)(target & 0x7FFF_FFFF))) Collect(below);
                return;
            }
            // Unlike the offsets in the tree, this address is relative to the loaded image, so the
            // data is fetched through the reader and not from the array.
            var address = BinaryPrimitives.ReadInt32LittleEndian(directory.AsSpan((int)target));
            var size = BinaryPrimitives.ReadInt32LittleEndian(directory.AsSpan((int)target + 4));
            found.Add(reader.GetSectionData(address).GetContent(0, size).AsSpan().ToArray());
        }
    }

    private static IEnumerable<(uint Id, uint Target)> Entries(byte[] directory, int at)
    {
        // A directory has a header of 16 bytes, with the number of named entries at 12 and of
        // numbered ones at 14. Entries of 8 bytes follow: with 1 named and 3 numbered, they fill
        // the bytes 16 to 47 after its start.
        var count = Half(at + 12) + Half(at + 14);
        for (var entry = at + 16; entry < at + 16 + 8 * count; entry += 8) yield return (Word(entry), Word(entry + 4));

        int Half(int offset) => BinaryPrimitives.ReadUInt16LittleEndian(directory.AsSpan(offset));
        uint Word(int offset) => BinaryPrimitives.ReadUInt32LittleEndian(directory.AsSpan(offset));
    }

    private static IEnumerable<uint> LoadCommands(byte[] program)
    {
        var count = BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(16));
        // The commands begin after the 64-bit header of 32 bytes. Each starts with its kind and
        // then its whole length, which leads to the next one.
        for (int at = 32, command = 0; command < count; command++)
        {
            yield return BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(at));
            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(at + 4));
        }
    }
}

/// <summary>Runs where the packages have been published; .ci/run publishes them, so that there it always runs.</summary>
public sealed class PublishedFactAttribute : FactAttribute
{
    public const string Variable = "MIRUDEONE_PUBLISHED";

    /// <summary>
    /// A null Skip lets the test run. Only a missing variable skips it: one that names a wrong
    /// folder makes the tests fail.
    /// </summary>
    public PublishedFactAttribute() => Skip = Reason;

    internal static string? Reason => Environment.GetEnvironmentVariable(Variable) is null
        ? $"Needs {Variable}: the folder where tools/publish wrote win-x64 and osx-arm64."
        : null;
}

public sealed class PublishedTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// Takes the same reason as the fact, so both kinds of test are skipped or run together.
    /// </summary>
    public PublishedTheoryAttribute() => Skip = PublishedFactAttribute.Reason;
}
