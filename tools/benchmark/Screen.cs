using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Mirudeone.Benchmark;

/// <summary>An X server of our own, whose pixels we watch and whose mouse we hold. A window of design size opens in its middle.</summary>
internal sealed partial class Screen : IDisposable
{
    public const int Width = 640, Height = 1136;
    public const uint Black = 0;

    private const int Margin = 80, FullWidth = Width + 2 * Margin, FullHeight = Height + 2 * Margin;
    private const string X11 = "libX11.so.6", XTest = "libXtst.so.6";

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder folder = new();
    private readonly Process server;
    private readonly MemoryMappedViewAccessor frameBuffer;
    private readonly long firstPixel;
    private readonly nint connection;

    public Screen()
    {
        var arguments = $"-displayfd 1 -screen 0 {FullWidth}x{FullHeight}x24 -fbdir {folder.Path} -nocursor";
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new PlayException($"Xvfb: {server.StandardError.ReadToEnd()}"));
        connection = XOpenDisplay(Name);

        // The file is a window dump: a header that begins with its own length, 256 colours of 12 bytes, then the pixels.
        using var file = MemoryMappedFile.CreateFromFile(Path.Combine(folder.Path, "Xvfb_screen0"));
        frameBuffer = file.CreateViewAccessor();
        firstPixel = BinaryPrimitives.ReverseEndianness(frameBuffer.ReadInt32(0)) + 256 * 12;
    }

    /// <summary>For the variable DISPLAY.</summary>
    public string Name { get; }

    public uint Middle => this[Height / 2 * Width + Width / 2];

    /// <summary>The colour of the window's pixel of that number, counted row by row.</summary>
    public uint this[int pixel] =>
        frameBuffer.ReadUInt32(firstPixel + 4 * ((pixel / Width + Margin) * FullWidth + pixel % Width + Margin)) & 0xffffff;

    /// <summary>Looks about once a millisecond.</summary>
    public static void WaitFor(string what, Func<bool> isThere)
    {
        for (var clock = Stopwatch.StartNew(); !isThere(); Thread.Sleep(1))
        {
            if (clock.Elapsed > Patience) throw new PlayException($"waited in vain for {what}");
        }
    }

    public void Click(Vector2 point)
    {
        XTestFakeMotionEvent(connection, screen: 0, Margin + (int)point.X, Margin + (int)point.Y, delay: 0);
        XTestFakeButtonEvent(connection, button: 1, isPress: 1, delay: 0);
        XTestFakeButtonEvent(connection, button: 1, isPress: 0, delay: 0);
        XFlush(connection);
    }

    public void Dispose()
    {
        XCloseDisplay(connection);
        frameBuffer.Dispose();
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial void XFlush(nint connection);

    [LibraryImport(X11)]
    private static partial void XCloseDisplay(nint connection);

    [LibraryImport(XTest)]
    private static partial void XTestFakeMotionEvent(nint connection, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial void XTestFakeButtonEvent(nint connection, uint button, int isPress, nuint delay);
}
